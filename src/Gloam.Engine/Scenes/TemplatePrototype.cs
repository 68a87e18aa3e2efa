using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>
/// A template file as read (kept while it is unchanged, see PrototypeCache). A template of one "object" is that object; a template
/// of several "objects" (a rig) is a holder whose children go side by side into the placing list,
/// and <see cref="Exported"/> names its ids (id, path below the holder) for the placing file to use.
/// </summary>
internal sealed record TemplatePrototype(Entity Root, IReadOnlyList<KeyValuePair<string, string>>? Exported)
{
    public bool IsRig => Exported is not null;
}
