using Gloam.Engine.Core;

namespace Gloam.Game.Player.Devices;

/// <summary>A computer of the third level that scenes carry; it does nothing.</summary>
public sealed class PCQestLevel3 : Component;
