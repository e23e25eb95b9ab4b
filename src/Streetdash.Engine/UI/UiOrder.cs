namespace Streetdash.Engine;

/// <summary>The drawing order of the UI parts: by <see cref="UIElement.Order"/>, then list order.</summary>
public static class UiOrder
{
    /// <summary>Fills <paramref name="order"/> with indices into <paramref name="elements"/>, growing it when needed.</summary>
    public static int Sort(List<UIElement> elements, ref int[] order)
    {
        int n = elements.Count;
        if (order.Length < n) order = new int[Math.Max(n, order.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            // Insertion sort: stable, no allocation, and the list is nearly sorted already.
            int key = elements[i].Order;
            int j = i - 1;
            while (j >= 0 && elements[order[j]].Order > key)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = i;
        }
        return n;
    }
}
