using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>Stands in for the camera's vignette effect (known to scenes as "Vignette").</summary>
public sealed class Vignette : Component;
