using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Messaging;

namespace Gloam.Game.Player.Locks;

/// <summary>Sends a container's list of messages in order, each to its receiver, with a receiver required.</summary>
internal static class MessageList
{
    /// <summary>
    /// An entry without receiver or method name is skipped; an empty entry is skipped with a warning,
    /// so one broken line in a scene never keeps the rest of the list from running.
    /// </summary>
    public static void Send<T>(Component owner, List<T>? list, string field) where T : class, ILockMessage
    {
        if (list is null) return;
        // The list is read by index: a message may open another container, never change this list.
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry is null)
            {
                SceneFields.Report(owner, $"{field}[{i}] is empty; skipped", LogLevel.Warning);
                continue;
            }
            if (Entity.IsNullOrGone(entry.Receiver) || string.IsNullOrEmpty(entry.FunctionName)) continue;
            entry.Receiver!.Send(entry.FunctionName, Receiver.Required);
        }
    }
}
