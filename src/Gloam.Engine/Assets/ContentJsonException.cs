namespace Gloam.Engine.Assets;

/// <summary>A JSON file that cannot be opened: the message says what is wrong and where, without the file name.</summary>
public sealed class ContentJsonException(string problem) : Exception(problem);
