using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Timing;

/// <summary>
/// Labels of a trail's times, worked out from the store and written once, when their object first
/// becomes active; a label the scene does not provide is skipped.
/// </summary>
public abstract class TrailTimeLabels : Behaviour
{
    /// <summary>The texts have been computed (once, on first activation).</summary>
    public bool Shown { get; private set; }

    protected sealed override void OnEnable()
    {
        if (Shown)
            return;
        Shown = true;
        Show(Runtime!.Prefs);
    }

    /// <summary>Works the times out and writes the labels.</summary>
    protected abstract void Show(PrefStore prefs);

    /// <summary>Writes the text into the label, where there is both a label and a text.</summary>
    protected static void Put(Label? label, string? text)
    {
        if (label != null && text != null)
            label.Text = text;
    }
}
