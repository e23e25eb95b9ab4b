namespace Streetdash.Engine;

/// <summary>
/// Operations scheduled by name after a delay in game time. A call still runs when its behaviour was switched off;
/// it is dropped when the behaviour's object is destroyed or the scene is left.
/// </summary>
public sealed class DelayedCalls
{
    private readonly record struct Entry(Behaviour Target, Action<Behaviour> Action, double Due, long Sequence);

    private readonly PriorityQueue<Entry, (double, long)> queue = new(64);
    private readonly List<Entry> addedWhileRunning = new(16);
    private readonly GameTime time;
    private long sequence;
    private bool running;

    internal DelayedCalls(GameTime time) => this.time = time;

    /// <summary>Calls waiting to run.</summary>
    public int Count => queue.Count + addedWhileRunning.Count;

    /// <summary>Schedules <paramref name="operation"/> of <paramref name="target"/>; an unknown name does nothing.</summary>
    public void Schedule(Behaviour target, string operation, float delay)
    {
        var action = target.Operations.Find(operation);
        if (action == null) return;
        var entry = new Entry(target, action, time.GameTimeElapsed + Math.Max(0, delay), sequence++);
        if (running) addedWhileRunning.Add(entry);
        else queue.Enqueue(entry, (entry.Due, entry.Sequence));
    }

    internal void RunDue()
    {
        running = true;
        double now = time.GameTimeElapsed + 1e-9;
        try
        {
            while (queue.TryPeek(out var entry, out var priority) && priority.Item1 <= now)
            {
                queue.Dequeue();
                var go = entry.Target.GameObject;
                if (go.IsDestroyed || go.DestroyPending) continue;
                entry.Action(entry.Target);
            }
        }
        finally
        {
            running = false;
            for (int i = 0; i < addedWhileRunning.Count; i++)
                queue.Enqueue(addedWhileRunning[i], (addedWhileRunning[i].Due, addedWhileRunning[i].Sequence));
            addedWhileRunning.Clear();
        }
    }

    /// <summary>Makes room for <paramref name="calls"/> waiting at once, so scheduling them allocates nothing.</summary>
    internal void EnsureCapacity(int calls)
    {
        queue.EnsureCapacity(calls);
        addedWhileRunning.EnsureCapacity(Math.Min(calls, 256));
    }

    internal void Clear()
    {
        queue.Clear();
        addedWhileRunning.Clear();
    }
}
