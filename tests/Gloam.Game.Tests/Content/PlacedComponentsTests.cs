using System.Text.Json;
using System.Text.RegularExpressions;
using Gloam.Engine.Hosting;
using Gloam.Engine.Scenes;
using Gloam.Game.Shell;

namespace Gloam.Game.Tests.Content;

/// <summary>
/// Every component the game builds is met by a player: placed in a scene or a template, or named in
/// the README's list of what the game does not do, with why. A component placed later must leave the
/// list, so the list stays the truth.
/// </summary>
public partial class PlacedComponentsTests
{
    const string Section = "## What the game does not do";

    static readonly string Content = ContentLocator.Find()!;

    // Hand-written scenes keep comments and trailing commas, as the scene reader allows.
    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The scene names of the game's own components. A family (one class with named presets) counts by
    /// its members' names, the names scenes use; its bare class name is no component of its own.
    /// </summary>
    static SortedSet<string> GameComponents()
    {
        var game = typeof(StartLevel).Assembly;
        var registry = ComponentRegistry.For([game]);
        var entries = registry.Names.Select(n => registry.Find(n)!).Where(e => e.Type.Assembly == game).ToList();
        var families = entries.Where(e => e.Preset is not null).Select(e => e.Type).ToHashSet();
        return new SortedSet<string>(entries.Where(e => e.Preset is not null || !families.Contains(e.Type)).Select(e => e.Name), StringComparer.Ordinal);
    }

    /// <summary>Every component type named in a scene or template file's objects.</summary>
    static SortedSet<string> Placed()
    {
        var placed = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "scenes", "templates" })
            foreach (var file in Directory.GetFiles(Path.Combine(Content, folder), "*.json", SearchOption.AllDirectories))
                Collect(JsonDocument.Parse(File.ReadAllText(file), Lenient).RootElement, placed);
        return placed;
    }

    static void Collect(JsonElement e, SortedSet<string> into)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray()) Collect(item, into);
            return;
        }
        if (e.ValueKind != JsonValueKind.Object) return;
        foreach (var field in e.EnumerateObject())
        {
            if (field.Name == "components" && field.Value.ValueKind == JsonValueKind.Array)
                foreach (var c in field.Value.EnumerateArray())
                    if (c.ValueKind == JsonValueKind.Object && c.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String)
                        into.Add(type.GetString()!);
            Collect(field.Value, into);
        }
    }

    static string ReadmeText() => File.ReadAllText(Path.Combine(Path.GetDirectoryName(Content)!, "README.md"));

    /// <summary>The names in backticks that open the items of the README's section, up to its next heading.</summary>
    internal static SortedSet<string> NotDone(string readme)
    {
        var at = readme.IndexOf(Section + "\n", StringComparison.Ordinal);
        Assert.True(at >= 0, $"README.md has no section '{Section}'");
        var body = readme[(at + Section.Length + 1)..];
        var next = body.IndexOf("\n## ", StringComparison.Ordinal);
        if (next >= 0) body = body[..next];
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match item in Item().Matches(body))
            foreach (Match name in Name().Matches(item.Groups[1].Value))
                names.Add(name.Groups[1].Value);
        return names;
    }

    // An item's head: "- `A` (what it is), `B`: why"; only the names before the colon count.
    [GeneratedRegex(@"^- ((?:`[^`]+`(?: \([^)`]*\))?(?:, | and )?)+):", RegexOptions.Multiline)]
    private static partial Regex Item();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Name();

    [Fact]
    public void Every_component_of_the_game_is_placed_or_the_readme_says_why_not()
    {
        var listed = NotDone(ReadmeText());
        var missing = GameComponents().Except(Placed()).Except(listed).ToList();

        Assert.True(missing.Count == 0,
            $"placed in no scene or template and not in the README's '{Section}': {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_readme_lists_only_components_that_exist_and_are_still_unplaced()
    {
        var game = GameComponents();
        var placed = Placed();
        var listed = NotDone(ReadmeText());

        var wrong = listed.Where(n => !game.Contains(n)).Select(n => n + " (no such component)")
            .Concat(listed.Where(placed.Contains).Select(n => n + " (placed now: take it off the README's list)")).ToList();

        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Fact]
    public void The_list_is_read_from_item_heads_only()
    {
        const string readme = "# Gloam\n\n" + Section + "\n\nIntro with `NotAName`.\n\n- `Alpha`, `Beta` and `Gamma`: kept for `Later`, see `Delta`\n"
            + "- `Epsilon` (a thing, kept: a while), `Iota` (another): reason\n  more of the reason with `Zeta`\n\n## Next\n\n- `Eta`: another section\n";

        Assert.Equal(["Alpha", "Beta", "Epsilon", "Gamma", "Iota"], NotDone(readme));
    }
}
