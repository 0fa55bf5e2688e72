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
            CurrentTime_TEXT = TimeText.Whole(Timer);
            CurrentMilli_TEXT = TimeText.Fraction(Timer);
            ShowClock();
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
}
