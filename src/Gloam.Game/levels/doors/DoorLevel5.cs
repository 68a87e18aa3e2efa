using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The fifth level's power door: scenes place it and it does nothing by itself.</summary>
public sealed class DoorLevel5 : Component;
