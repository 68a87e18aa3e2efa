using System.Numerics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>
/// Text standing in the scene at its object, readable from in front (looking along the object's +Z),
/// Cyrillic and Latin. <see cref="characterSize"/> is the height of one line in world units.
/// </summary>
public sealed class TextMesh : Renderer
{
    public string text = "";
    public float characterSize = 0.5f;
    public Color color = Color.White;

    /// <summary>Which point of the text sits at the object's position.</summary>
    public TextAlign anchor = TextAlign.MiddleCenter;

    /// <summary>How lines line up with each other.</summary>
    public TextAlign alignment = TextAlign.UpperLeft;

    public bool bold;

    public TextMesh() => material = new Material(Shader.Find("Unlit/Transparent")!);

    public override Bounds WorldBounds
    {
        get
        {
            // An estimate: about half a line's height per character, before the font is known.
            var lines = 1;
            var longest = 0;
            var run = 0;
            foreach (var ch in text)
            {
                if (ch == '\n')
                {
                    lines++;
                    run = 0;
                    continue;
                }
                longest = Math.Max(longest, ++run);
            }
            var size = new Vector3(longest * characterSize * 0.5f, lines * characterSize, 0.01f);
            return ToWorld(new Bounds(Vector3.Zero, size * 0.5f));
        }
    }
}
