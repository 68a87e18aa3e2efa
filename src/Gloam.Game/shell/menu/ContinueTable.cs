namespace Gloam.Game.Shell;

/// <summary>Where the saved checkpoint "Level" continues: the loading scene of its level, or the level itself.</summary>
public static class ContinueTable
{
    /// <summary>The scene for checkpoint 1 to 12; null for any other value.</summary>
    public static string? SceneFor(int level) => level switch
    {
        1 => "Intro",
        2 => "Load2",
        3 => "Load3",
        4 => "Load4",
        5 => "Load5",
        6 => "Load6",
        7 or 8 => "Load8",
        9 => "Load9",
        10 => "Load10",
        11 => "Load11",
        12 => "Level11",
        _ => null,
    };
}
