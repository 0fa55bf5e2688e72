/*
 * Advances the run clock one fixed step at a time and shows it; while neither mode is on, it holds
 * the time and the trick points at zero.
 */
namespace Singletrack.Game.Timing;

public sealed partial class timerCode
{
    protected override void FixedUpdate()
    {
        if (goTricks)
            ShowTrickScore();
        if (goTime)
        {
            ShowRunTime();
            Timer += Time.FixedDeltaTime;
            ShowWholeSeconds();
            CurrentMilli_TEXT = TimeText.Fraction(Timer);
            ShowClock();
            // TimerSystemOFF clears both modes, so an overlong run falls through and is zeroed in
            // this same step.
            if (Timer > TimeLimit)
                TimerSystemOFF();
            if (goTime)
                return;
        }

        if (!goTime && !goTricks)
        {
            Timer = 0f;
            ResetTrickPoints();
        }
    }

    // The whole part changes once a second: it is written out only then, not every step.
    private void ShowWholeSeconds()
    {
        var (m, sec, _) = TimeText.Split(Timer);
        var whole = (m * 60) + sec;
        // StopTimer empties the text, so a new run starting on the same whole second is still
        // written out.
        if (whole == shownWholeSeconds && CurrentTime_TEXT.Length > 0)
            return;
        shownWholeSeconds = whole;
        CurrentTime_TEXT = TimeText.Whole(Timer);
    }

    private int shownWholeSeconds = -1;
}
