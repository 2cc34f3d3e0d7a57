using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>Guards the stored music volume: only values from 0 to 1 are ever kept.</summary>
internal class VolumeSettings : Behaviour
{
    public const string MASTER_VOLUME_KEY = PrefKeys.MasterVolume;

    /// <summary>Stores the volume if it lies in 0..1 (both ends included); otherwise logs an error and stores nothing.</summary>
    public static void SetMasterVolume(float volume)
    {
        if (volume >= 0f && volume <= 1f)
            GameServices.Prefs.SetFloat(MASTER_VOLUME_KEY, volume);
        else
            GameServices.Log.Error("Master volume out of range");
    }

    /// <summary>A fresh install plays its music at full volume until the player stores another one.</summary>
    public const float FreshInstallVolume = 1f;

    /// <summary>Stores the effects volume if it lies in 0..1; otherwise stores nothing.</summary>
    public static void SetEffectsVolume(float volume)
    {
        if (volume >= 0f && volume <= 1f)
            GameServices.Prefs.SetFloat(PrefKeys.EffectsVolume, volume);
    }

    /// <summary>The stored effects volume; full until one is stored.</summary>
    public static float GetEffectsVolume() => PrefBounds.Float(GameServices.Prefs, PrefKeys.EffectsVolume, FreshInstallVolume);

    /// <summary>The stored music volume; full volume until one is stored, and a stored 0 stays silent.</summary>
    public static float GetMasterVolume() => PrefBounds.Float(GameServices.Prefs, MASTER_VOLUME_KEY, FreshInstallVolume);
}
