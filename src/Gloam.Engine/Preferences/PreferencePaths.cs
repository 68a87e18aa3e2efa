namespace Gloam.Engine.Preferences;

/// <summary>Where preferences live when no --prefs option says otherwise.</summary>
public static class PreferencePaths
{
    /// <summary>The user's configuration folder by the OS convention, then "Gloam/preferences.json".</summary>
    public static string Default => PreferencesFile.DefaultPath();
}
