using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>
/// A scene file as read and checked, kept while it is unchanged (see PrototypeCache): its roots,
/// never woken, are copied for each load, and the warnings its reading gave are given again.
/// </summary>
internal sealed record ScenePrototype(IReadOnlyList<Entity> Roots, IReadOnlyList<string> Warnings)
{
    /// <summary>What its copies must write, made when it is first copied again.</summary>
    public CopyPlan? Plan { get; set; }
}
