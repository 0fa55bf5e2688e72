using Singletrack.Engine;

namespace Singletrack.World.Hud;

/// <summary>
/// The dot counter's "letter found" badge: the quest switches the counter off and on at each pickup, and
/// every switching on after the first shows the badge for a moment.
/// </summary>
internal sealed class LetterFoundFlash : Behaviour
{
    /// <summary>Seconds the badge stays up.</summary>
    public const float Seconds = 2.5f;

    public SceneObject? Flash;

    private bool shownOnce;
    private float left;

    protected override void OnEnable()
    {
        if (shownOnce)
        {
            left = Seconds;
            Flash?.SetActive(true);
        }

        shownOnce = true;
    }

    protected override void Update()
    {
        if (left <= 0f)
            return;
        left -= Time.DeltaTime;
        if (left <= 0f)
            Flash?.SetActive(false);
    }
}
