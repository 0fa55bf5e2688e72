/*
 * Orders two objects as a depth-first walk would visit them, with a negative result when the first
 * comes earlier. Compare lifts the deeper transform until both sit at one depth, then lifts both
 * together until they share a parent, and SiblingIndex decides between the two branches.
 */
namespace Singletrack.Engine.UI;

/// <summary>Compares two objects by where they come in a depth-first walk of their scene.</summary>
public static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b)
            return 0;
        Transform? ta = a.Transform;
        Transform? tb = b.Transform;
        var da = Depth(ta);
        var db = Depth(tb);
        // An ancestor comes before its descendants.
        while (da > db)
        {
            ta = ta!.Parent;
            da--;
            if (ta == tb)
                return 1;
        }

        while (db > da)
        {
            tb = tb!.Parent;
            db--;
            if (tb == ta)
                return -1;
        }

        // Two roots both have a null parent, so the climb ends there at the latest.
        while (ta!.Parent != tb!.Parent)
        {
            ta = ta.Parent;
            tb = tb.Parent;
        }

        return SiblingIndex(ta).CompareTo(SiblingIndex(tb));
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
            d++;
        return d;
    }

    /// <summary>
    /// Roots have no parent to number them, so their place in the scene's root list counts; one
    /// missing from that list sorts last.
    /// </summary>
    private static int SiblingIndex(Transform t)
    {
        if (t.Parent != null)
            return t.GetSiblingIndex();
        var roots = t.SceneObject.Scene?.Roots;
        if (roots == null)
            return 0;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == t.SceneObject)
                return i;
        }

        return int.MaxValue;
    }
}
