/*
 * Starting a course runs through StartCourse, which shows the props, queues the introduction and
 * records the course in its NewKey and in CurrentSkill. Introduction then takes one of two paths
 * by the course's NEW field: a titled panel that waits for HideSkillTITLE, or a short one without
 * text that closes itself. Both paths finish by lighting the course's two lights and bringing the
 * mobile controls back. The lookups at the end map a course number to its fields, and the startup,
 * pass and restart code uses them too.
 */
using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Skills;

// Course starts and their introductions, and the per-course fields read by course.
public sealed partial class skillZone
{
    /// <summary>Font size of the introduction's text with a title, and of the short panel without one.</summary>
    public const float IntroTextSize = 72f;
    public const float ShortPanelTextSize = 144f;

    public void SkillsSlalom_GO() => StartCourse(SkillCourses.Slalom);

    public void SkillsSnake_GO() => StartCourse(SkillCourses.Snake);

    public void SkillsBrakes_GO() => StartCourse(SkillCourses.Brakes);

    public void SkillsBerms_GO() => StartCourse(SkillCourses.Berms);

    /// <summary>Shows the course's props, hides its start marker, plays its introduction and makes it current.</summary>
    public void StartCourse(SkillCourse course)
    {
        ArgumentNullException.ThrowIfNull(course);
        if (mobileControlsLINK != null)
            mobileControlsLINK.HiddenUI = true;
        PropsOf(course)?.SetActive(true);
        GoOf(course)?.SetActive(false);
        StartSequence(Introduction(course));
        // Introduction reads the NEW field, not this key, so the write does not change the
        // introduction just queued. It makes Start in the next scene load find 1 and leave NEW
        // false, which selects the short panel.
        course.NewKey.Set(Prefs, 1);
        CurrentSkill = course.Number;
    }

    /// <summary>
    /// Returns the bare sequence: props, NewKey and CurrentSkill stay as they are, unlike with
    /// StartCourse.
    /// </summary>
    public IEnumerator StartSlalom() => Introduction(SkillCourses.Slalom);

    public IEnumerator StartSnake() => Introduction(SkillCourses.Snake);

    public IEnumerator StartBrakes() => Introduction(SkillCourses.Brakes);

    public IEnumerator StartBerms() => Introduction(SkillCourses.Berms);

    // The bike is held from here until the player's first pedal or brake, so the run starts with it.
    private IEnumerator Introduction(SkillCourse course)
    {
        var panel = mobileControlsLINK;
        panel?.RiderKinematicON();
        if (panel != null)
        {
            panel.HiddenUI = true;
            Hide(panel.UI_Rewind, panel.UI_Jump);
        }

        yield return Wait.Seconds(0.5f);
        // On this path the panel stays up after the sequence ends, and HideSkillTITLE_GO closes
        // it, lights the course and returns the controls. Otherwise the steps below do all that
        // about one second after the start (0.5 s + 0.5 s).
        if (NewOf(course))
        {
            SetBeginText(IntroTextSize, course.IntroText);
            Show(BeginSPLASH, BeginSPLASH_BUTTON, TitleBoxSKILL);
            if (TitleSKILL != null)
                TitleSKILL.Text = course.Title;
            yield return Wait.Seconds(2.5f);
            yield break;
        }

        SetBeginText(ShortPanelTextSize, string.Empty);
        Show(BeginSPLASH);
        Hide(BeginSPLASH_BUTTON);
        yield return Wait.Seconds(0.5f);
        LightUp(course, SkillLightOn);
        Hide(BeginSPLASH);
        panel?.ShowMobileUI();
    }

    /// <summary>The introduction's begin control.</summary>
    public void HideSkillTITLE() => StartSequence(HideSkillTITLE_GO());

    public IEnumerator HideSkillTITLE_GO()
    {
        SkillTitleANIM?.Play("SkillsINTRO_HIDE");
        SkillTitleBoxANIM?.Play("MapQuestBoxDown");
        yield return Wait.Seconds(1f);
        Hide(BeginSPLASH, TitleBoxSKILL);
        // CurrentSkill must already name the introduced course, which StartCourse sees to. When
        // ByNumber finds none, no light changes but the controls still return.
        if (SkillCourses.ByNumber(CurrentSkill) is { } course)
            LightUp(course, SkillLightOn);
        mobileControlsLINK?.ShowMobileUI();
    }

    private void SetBeginText(float size, string text)
    {
        if (BeginTEXT == null)
            return;
        BeginTEXT.FontSize = size;
        BeginTEXT.Text = text;
    }

    private void LightUp(SkillCourse course, Engine.Rendering.Material? material)
    {
        var (a, b) = LightsOf(course);
        Paint(a, material);
        Paint(b, material);
    }

    private static void Paint(SceneObject? light, Engine.Rendering.Material? material)
    {
        // A missing light, renderer or material leaves things as they are, so a course with just
        // one light still gets that one painted.
        if (light?.GetComponent<Engine.Rendering.MeshRenderer>() is { } renderer && material != null)
            renderer.Material = material;
    }

    /// <summary>The entry gate of this visit: the one gate flag that is set.</summary>
    public SkillGate EntryGate =>
        SkillsResetSOUTH ? SkillGate.South : SkillsResetEAST ? SkillGate.East : SkillsResetWEST ? SkillGate.West : SkillGate.North;

    /// <summary>
    /// Writes all four flags, so choosing a gate clears the one before. EntryGate tests south, east
    /// and west in turn and falls back to north, so a stale second flag could mask the chosen gate.
    /// </summary>
    private void SetGateFlag(SkillGate gate)
    {
        SkillsResetNORTH = gate == SkillGate.North;
        SkillsResetSOUTH = gate == SkillGate.South;
        SkillsResetEAST = gate == SkillGate.East;
        SkillsResetWEST = gate == SkillGate.West;
    }

    /// <summary>
    /// Numbers other than 1, 2 and 3 fall to Berms, here and in the switches below, so a further
    /// course needs its own arm in each of them.
    /// </summary>
    public bool NewOf(SkillCourse course) => course.Number switch { 1 => SlalomNEW, 2 => SnakeNEW, 3 => BrakesNEW, _ => BermsNEW };

    public bool DoneOf(SkillCourse course) => course.Number switch { 1 => SlalomDONE, 2 => SnakeDONE, 3 => BrakesDONE, _ => BermsDONE };

    private void SetNew(SkillCourse course, bool value)
    {
        switch (course.Number)
        {
            case 1: SlalomNEW = value; break;
            case 2: SnakeNEW = value; break;
            case 3: BrakesNEW = value; break;
            default: BermsNEW = value; break;
        }
    }

    private void SetDone(SkillCourse course)
    {
        switch (course.Number)
        {
            case 1: SlalomDONE = true; break;
            case 2: SnakeDONE = true; break;
            case 3: BrakesDONE = true; break;
            default: BermsDONE = true; break;
        }
    }

    public SceneObject? GoOf(SkillCourse course) => course.Number switch { 1 => SlalomGO, 2 => SnakeGO, 3 => BrakesGO, _ => BermsGO };

    public SceneObject? PropsOf(SkillCourse course) => course.Number switch { 1 => SlalomSKILL, 2 => SnakeSKILL, 3 => BrakesSKILL, _ => BermsSKILL };

    public (SceneObject? A, SceneObject? B) LightsOf(SkillCourse course) => course.Number switch
    {
        1 => (SlalomLIGHT, SlalomLIGHT2),
        2 => (SnakeLIGHT, SnakeLIGHT2),
        3 => (BrakesLIGHT, BrakesLIGHT2),
        _ => (BermsLIGHT, BermsLIGHT2),
    };
}
