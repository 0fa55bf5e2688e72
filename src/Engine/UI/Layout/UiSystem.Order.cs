/*
 * Puts the canvases collected by LayOut into drawing order, in place, using the root flag and
 * index it set on each. It has to run before the draw list is gathered.
 */
namespace Singletrack.Engine.UI;

public sealed partial class UiSystem
{
    // Insertion sort: stable, and allocation-free for the handful of canvases a screen has.
    private void SortCanvases()
    {
        for (var i = 1; i < ordered.Count; i++)
        {
            var c = ordered[i];
            var j = i - 1;
            while (j >= 0 && Compare(ordered[j], c) > 0)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        if (a.SortingOrder != b.SortingOrder)
            return a.SortingOrder.CompareTo(b.SortingOrder);
        // Roots are laid out in registration order, so their index says nothing about the
        // hierarchy.
        if (a.IsRoot && b.IsRoot)
            return HierarchyOrder.Compare(a.SceneObject, b.SceneObject);
        return a.LayoutIndex.CompareTo(b.LayoutIndex);
    }
}
