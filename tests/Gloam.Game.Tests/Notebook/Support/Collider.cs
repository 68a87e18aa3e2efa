using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Notebook.Support;

/// <summary>Stands in for a physics collider: the notebook only switches it on and off.</summary>
public sealed class Collider : Component;
