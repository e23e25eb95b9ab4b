namespace Streetdash.Desktop;

/// <summary>A growable array of instances reused every frame: adding allocates nothing once it has grown.</summary>
internal sealed class InstanceList
{
    public InstanceData[] Items { get; private set; } = new InstanceData[16];

    public int Count { get; private set; }

    public ref InstanceData Add()
    {
        if (Count == Items.Length)
        {
            var bigger = new InstanceData[Items.Length * 2];
            Array.Copy(Items, bigger, Count);
            Items = bigger;
        }
        return ref Items[Count++];
    }

    public void Clear() => Count = 0;
}
