namespace Gloam.Desktop.Tests.Support;

/// <summary>Tests that open raylib's one window in the test process itself run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowInThisProcess
{
    public const string Name = "a window in this process";
}
