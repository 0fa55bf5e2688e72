namespace Singletrack.Game.App;

public sealed partial class gameSettings
{
    /// <summary>Levels at or below this are silence.</summary>
    public const float SilenceDb = -80f;

    private enum Channel
    {
        Music,
        Nature,
        Game,
        Bike,
    }

    /// <summary>20 log10 of a linear volume in dB; 0 and below give silence (-80 dB).</summary>
    public static float VolumeToDb(float volume) =>
        volume > 0f && float.IsFinite(volume) ? Math.Max(SilenceDb, 20f * MathF.Log10(volume)) : SilenceDb;

    public void UpdateSFX_Music() => StoreVolume(Channel.Music, SFX_Music_SLIDER);

    public void UpdateSFX_Nature() => StoreVolume(Channel.Nature, SFX_Nature_SLIDER);

    public void UpdateSFX_Game() => StoreVolume(Channel.Game, SFX_Game_SLIDER);

    public void UpdateSFX_Bike() => StoreVolume(Channel.Bike, SFX_Bike_SLIDER);

    /// <summary>Silences ambience and bike while the trail map is open; music and game sounds play on.</summary>
    public void UpdateSFX_MUTE()
    {
        SetLevel("NatureVolume", SilenceDb);
        SetLevel("BikeVolume", SilenceDb);
    }

    /// <summary>Restores ambience and bike from the stored volumes (not from the sliders).</summary>
    public void UpdateSFX_UNMUTE()
    {
        SetLevel("NatureVolume", VolumeToDb(PrefKeys.NatureVolume.Get(Runtime!.Prefs)));
        SetLevel("BikeVolume", VolumeToDb(PrefKeys.BikeVolume.Get(Runtime!.Prefs)));
    }

    private void StoreVolume(Channel channel, Engine.UI.Slider? slider)
    {
        if (slider == null)
            return;
        ApplyVolume(channel, slider.Value);
        Key(channel).Set(Runtime!.Prefs, slider.Value);
    }

    private void ApplyVolume(Channel channel, float v)
    {
        switch (channel)
        {
            case Channel.Music:
                MusicVOL = v;
                break;
            case Channel.Nature:
                NatureVOL = v;
                break;
            case Channel.Game:
                GameVOL = v;
                break;
            default:
                BikeVOL = v;
                break;
        }

        SetLevel(channel + "Volume", VolumeToDb(v));
    }

    private static FloatPref Key(Channel channel) => channel switch
    {
        Channel.Music => PrefKeys.MusicVolume,
        Channel.Nature => PrefKeys.NatureVolume,
        Channel.Game => PrefKeys.GameVolume,
        _ => PrefKeys.BikeVolume,
    };
}
