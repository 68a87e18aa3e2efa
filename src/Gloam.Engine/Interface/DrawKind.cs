/*
 * Tags a DrawCommand; Ui gives Fill commands neither texture nor text.
 */
namespace Gloam.Engine.Interface;

public enum DrawKind : byte
{
    Texture,
    Fill,
    Text,
}
