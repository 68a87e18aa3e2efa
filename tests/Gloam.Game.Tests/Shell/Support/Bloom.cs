using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>Stands in for the camera's bloom effect (known to scenes as "Bloom").</summary>
public sealed class Bloom : Component;
