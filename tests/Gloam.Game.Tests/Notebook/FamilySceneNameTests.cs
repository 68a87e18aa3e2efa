/*
 * Checks that several scene names share one class per family, and that each name still brings its
 * own configuration. Small scene texts are loaded into a world, and the component that results is
 * examined for its class, scene name and settings. The refusal tests set a field that the class
 * has but the named member does not, and expect a load error that names the field and the object.
 * The last test shows that a field the member does have is filled with the referenced object.
 */
using Gloam.Engine.Scenes;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class FamilySceneNameTests
{
    /// <summary>
    /// Pairs each scene name with the class that must be created for it.
    /// </summary>
    public static readonly TheoryData<string, Type> Members = new()
    {
        { "Zapiska1", typeof(NotePickup) }, { "Zapiska2", typeof(NotePickup) }, { "Zapiska3", typeof(NotePickup) },
        { "Zapiska4", typeof(NotePickup) }, { "Zapiska5", typeof(NotePickup) }, { "Zapiska6", typeof(NotePickup) },
        { "WexuLevel1Ras", typeof(NotebookPage) }, { "WexuLevel1Za", typeof(NotebookPage) }, { "WexuLevel2Za", typeof(NotebookPage) },
        { "WexuRasleD", typeof(NotebookPage) }, { "WexuRasledovDD", typeof(NotebookPage) },
        { "IntroLevel0", typeof(StorySlideshow) }, { "IntroVibor", typeof(StorySlideshow) },
        { "BejatLoad", typeof(BranchLoad) }, { "SpastiLoad", typeof(BranchLoad) },
    };

    /// <summary>
    /// Builds a scene with a Target of id "t" and a Holder with one component. The extra fields are
    /// pasted straight after the type, so they must begin with a comma; left empty, the component
    /// has just its type. In this raw string single braces are literal JSON and doubled ones insert
    /// a value.
    /// </summary>
    static string OneComponent(string type, string fields = "") =>
        $$"""{"objects": [{"name": "Target", "id": "t"}, {"name": "Holder", "components": [{"type": "{{type}}"{{fields}}}]}]}""";

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_family_member_is_a_scene_name_of_the_one_family_class(string name, Type family)
    {
        var w = GameWorlds.New();

        w.Scenes.LoadText("Members", OneComponent(name));

        var c = w.FindByName("Holder")!.Components.Single();
        // IsType demands the exact class, so a subclass per name would fail here.
        Assert.IsType(family, c);
        // Since the class is shared, the component must remember which name it was created under.
        Assert.Equal(name, c.SceneTypeName);
    }

    [Fact]
    public void The_family_classes_answer_to_their_members_names_only()
    {
        // The registry must list member names alone: a scene that used a class name could not say
        // which member's settings it wanted.
        var names = GameWorlds.New().Registry.Names.ToHashSet();

        foreach (var cls in new[] { nameof(NotePickup), nameof(NotebookPage), nameof(StorySlideshow), nameof(BranchLoad) })
            Assert.DoesNotContain(cls, names);
    }

    [Fact]
    public void A_scene_file_keeps_each_members_own_configuration()
    {
        var w = GameWorlds.New();
        w.Scenes.LoadText("Members", """
            {"objects": [
              {"name": "Note5", "components": [{"type": "Zapiska5"}]},
              {"name": "Page", "components": [{"type": "WexuLevel2Za"}]},
              {"name": "Rescue", "active": false, "components": [{"type": "SpastiLoad"}]}
            ]}
            """);

        var page = w.FindByName("Page")!.Get<NotebookPage>()!;
        // The number comes from the scene name: Zapiska5 gives note 5 with no field set in the
        // file.
        Assert.Equal(5, w.FindByName("Note5")!.Get<NotePickup>()!.Note);
        Assert.Equal((4, false), (page.TabCount, page.IsInvestigation));
        Assert.Equal("Level8", w.FindByPath("Rescue")!.Get<BranchLoad>()!.Level);
    }

    [Theory]
    [InlineData("WexuLevel1Ras", "ZamOK2", "has only the tabs Z1 to Z1")]
    [InlineData("WexuLevel1Za", "ZamOK4", "has only the tabs Z1 to Z3")]
    [InlineData("WexuRasleD", "ZamOK4", "has only the tabs Z1 to Z3")]
    [InlineData("WexuLevel2Za", "Zapiska1", "has no note list or drawings")]
    [InlineData("WexuLevel1Za", "Risunok6", "has no note list or drawings")]
    [InlineData("WexuLevel1Ras", "RisunokMenu", "has no note list or drawings")]
    [InlineData("IntroLevel0", "Vibor", "ends on 'Load'")]
    [InlineData("IntroVibor", "Load", "ends on 'Vibor'")]
    public void A_scene_that_sets_a_field_its_member_lacks_is_refused_naming_the_field(string type, string field, string why)
    {
        var w = GameWorlds.New();

        // For ZamOK2 the pasted text is a comma followed by "ZamOK2": {"ref": "t"}. The reference
        // itself is valid, so the refusal can only come from the member lacking the field.
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Bad", OneComponent(type, $$""", "{{field}}": {"ref": "t"}""")));

        // One wrong field must give exactly one error, not a chain of them.
        var error = Assert.Single(ex.Errors);
        Assert.Contains($"'{field}' is set", error.Message);
        Assert.Contains(why, error.Message);
        Assert.Equal("Holder", error.ObjectPath);
    }

    [Theory]
    [InlineData("WexuRasledovDD", "ZamOK8")]
    [InlineData("WexuRasleD", "Risunok6")]
    [InlineData("IntroVibor", "Vibor")]
    [InlineData("IntroLevel0", "Load")]
    public void A_field_the_member_has_is_accepted(string type, string field)
    {
        var w = GameWorlds.New();

        w.Scenes.LoadText("Good", OneComponent(type, $$""", "{{field}}": {"ref": "t"}"""));

        var c = w.FindByName("Holder")!.Components.Single();
        // The field is read by reflection because its name is test data. It must hold the very
        // Target object that id "t" points to.
        Assert.Same(w.FindByName("Target"), c.GetType().GetField(field)!.GetValue(c));
    }
}
