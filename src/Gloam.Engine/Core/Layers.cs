namespace Gloam.Engine.Core;

/// <summary>The 32 object layers and their names. Queries skip <see cref="Ignore"/> unless asked.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ignore = 2;
    public const int Interface = 5;

    /// <summary>
    /// The living player's root alone, so that a sight line cast against the walls' layers is not
    /// stopped by the player's own capsule, and a mask of this layer finds the player and nothing else.
    /// </summary>
    public const int Player = 10;

    /// <summary>Mask of every layer but <see cref="Ignore"/>.</summary>
    public const int DefaultMask = ~(1 << Ignore);

    static readonly string?[] Names = BuildNames();

    static string?[] BuildNames()
    {
        var n = new string?[32];
        n[Default] = "Default";
        n[Ignore] = "Ignore";
        n[Interface] = "Interface";
        for (var i = 8; i < 32; i++) n[i] = "Layer" + i;
        n[Player] = "Player";
        return n;
    }

    /// <summary>The layer index of a name, or -1 when no layer has that name ("Nothing" included).</summary>
    public static int IndexOf(string name)
    {
        if (name == "UI") return Interface;
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    public static string NameOf(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "Layer" + layer : "";

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
