using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A marker on a test camera; it does nothing.</summary>
public sealed class CestCamera : Component;
