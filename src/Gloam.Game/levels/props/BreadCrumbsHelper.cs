using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Puts its object and its direct children on layer 8 and tags the children "Player", so searches for the player find them too.</summary>
public sealed class BreadCrumbsHelper : Component
{
    const int CrumbLayer = 8;

    protected override void Start()
    {
        Entity.Layer = CrumbLayer;
        foreach (var child in Entity.Children)
        {
            child.Layer = CrumbLayer;
            child.Tag = "Player";
        }
    }
}
