using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;

// The two halves of the kill-during-save test (tools/kill-during-save.sh):
//   write FILE   opens the store as the game does at start, changes it and saves, for ever
//   check FILE   opens the store once and prints "level=N warnings=N main=BYTES bak=BYTES", its log on stderr
if (args.Length != 2 || args[0] is not ("write" or "check"))
{
    Console.Error.WriteLine("usage: SaveKill write|check FILE");
    return 2;
}
var file = args[1];
if (args[0] == "write")
{
    var random = new Random();
    for (var n = 0; ; n++)
    {
        var store = PreferenceStore.Open(file, new Log());
        store.SetInt("Level", store.GetInt("Level") + 1);
        store.SetFloat("Time", n * 0.5f);
        // A text of changing length, so that files differ in size from one save to the next.
        store.SetString("note", new string('x', random.Next(1, 4000)));
        store.Save();
    }
}
var log = new Log();
var opened = PreferenceStore.Open(file, log);
static long Size(string f) => File.Exists(f) ? new FileInfo(f).Length : -1;
Console.WriteLine($"level={opened.GetInt("Level")} warnings={log.Count(LogLevel.Warning)} main={Size(file)} bak={Size(file + ".bak")}");
foreach (var line in log.Lines) Console.Error.WriteLine(line.Text);
return 0;
