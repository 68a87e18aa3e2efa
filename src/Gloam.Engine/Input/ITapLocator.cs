using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Engine.Input;

/// <summary>Finds the screen pixel where a tap on an object lands: a point of its collider as drawn by its camera.</summary>
public interface ITapLocator
{
    /// <summary>The pixel (from the top left), or null with a reason when the object cannot be tapped.</summary>
    Vector2? Locate(Entity target, out string? whyNot);
}
