namespace Gloam.Game.Player;

public sealed partial class CineCamera
{
    /// <summary>Most batteries a saved state may hold; a larger saved count is damage.</summary>
    public const int MaxSavedBatteries = 99;

    /// <summary>Most recorded seconds a saved state may hold (100 hours).</summary>
    public const float MaxSavedTime = 360000f;

    /// <summary>Writes the recorded time, the number of batteries and the front one's charge, and the store to storage.</summary>
    public void Save()
    {
        EnsureLoaded();
        var prefs = World.Preferences;
        prefs.SetFloat(keyTime, time);
        prefs.SetInt(keyBatteryCount, batteryHolder.Count);
        if (batteryHolder.Count > 0) prefs.SetFloat(keyBatteryCharge, batteryHolder.Peek().Energy);
        prefs.Save();
    }

    /// <summary>
    /// Takes the saved state: a saved count above 0 replaces the queue by that many full batteries,
    /// the first holding the saved charge; a saved time replaces the recorded time. Values out of
    /// range are brought inside with a warning.
    /// </summary>
    public void Load()
    {
        _loaded = true;
        var prefs = World.Preferences;
        if (prefs.HasKey(keyBatteryCount))
        {
            var count = prefs.GetInt(keyBatteryCount);
            if (count > 0)
            {
                if (count > MaxSavedBatteries)
                {
                    Warn(keyBatteryCount, count.ToString(System.Globalization.CultureInfo.InvariantCulture), MaxSavedBatteries.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    count = MaxSavedBatteries;
                }
                var queue = new Queue<Battery>(count);
                for (var i = 0; i < count; i++) queue.Enqueue(new Battery(World));
                // A battery saved just after running out sits a little below 0; the first drain pass takes it out.
                queue.Peek().Energy = Clamped(keyBatteryCharge, prefs.GetFloat(keyBatteryCharge), -1f, Battery.Of(World).capacity);
                batteryHolder = queue;
            }
            else if (count < 0) Warn(keyBatteryCount, count.ToString(System.Globalization.CultureInfo.InvariantCulture), "0");
        }
        if (prefs.HasKey(keyTime)) time = Clamped(keyTime, prefs.GetFloat(keyTime), 0f, MaxSavedTime);
    }

    /// <summary>Deletes the saved state (the camcorder in memory keeps its own) and writes the store.</summary>
    public void ClearSave()
    {
        var prefs = World.Preferences;
        if (prefs.HasKey(keyBatteryCharge)) prefs.DeleteKey(keyBatteryCharge);
        if (prefs.HasKey(keyBatteryCount)) prefs.DeleteKey(keyBatteryCount);
        if (prefs.HasKey(keyTime)) prefs.DeleteKey(keyTime);
        prefs.Save();
    }

    /// <summary>
    /// The saved state is taken before anything else acts on the camcorder: a save or a battery
    /// giver that comes first in the frame the camcorder appears would otherwise overwrite the saved
    /// state with an empty one, or lose its battery to the load.
    /// </summary>
    void EnsureLoaded()
    {
        if (!_loaded) Load();
    }

    float Clamped(string key, float value, float min, float max)
    {
        if (value >= min && value <= max) return value;
        var kept = value > max ? max : 0f;
        Warn(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture), kept.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return kept;
    }

    void Warn(string key, string saved, string used) =>
        World.Log.Warning($"{this}: saved preference '{key}' = {saved} is out of range; using {used}");
}
