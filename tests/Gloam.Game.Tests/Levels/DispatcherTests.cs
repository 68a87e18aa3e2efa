/*
 * Checks that dispatcher scripts switch their wired objects in a fixed order on the first Picap
 * call and switch nothing when dclosed is already set. Rig builds one dispatcher by name, wires a
 * watched object into each listed field, runs the start and then empties the record. Each Watch
 * writes into that one shared list, so a test can compare both which objects changed and in what
 * order.
 */
using Gloam.Engine.Core;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class DispatcherTests
{
    /// <summary>Each member, its object fields with how they start, and what the first call leaves shown, in the order it switches them.</summary>
    public static TheoryData<string, string[], string[]> Members => new()
    {
        { nameof(SMSDoorClose), ["SMS"], ["SMS+"] },
        { nameof(SMSLevel5), ["SMS", "RUSSMS", "ENGSMS"], ["SMS+", "RUSSMS+", "ENGSMS+"] },
        { nameof(DoorCloseFomka), ["SMS", "ZametkaRU", "ZametkaENG", "LOMON", "LOMOFF"], ["LOMON+", "LOMOFF-", "SMS+", "ZametkaRU+", "ZametkaENG+"] },
        { nameof(PCError), ["SMS", "DiskOFF", "DiskON", "TargetM", "ZapRUS", "ZapENG", "AIStop", "AISart"],
          ["AISart+", "AIStop-", "ZapRUS+", "ZapENG+", "SMS+", "DiskOFF-", "DiskON+", "TargetM+"] },
    };

    sealed class Rig
    {
        public readonly World W = GameWorlds.New();
        public readonly OneShotDispatcher Dispatcher;
        public readonly Dictionary<string, Entity> Parts = new();
        public readonly List<string> Switched = new();

        public Rig(string member, string[] fields, bool stored)
        {
            var root = new Entity("Dispatcher");
            Dispatcher = member switch
            {
                nameof(SMSDoorClose) => root.Add<SMSDoorClose>(),
                nameof(SMSLevel5) => root.Add<SMSLevel5>(),
                nameof(DoorCloseFomka) => root.Add<DoorCloseFomka>(),
                _ => root.Add<PCError>(),
            };
            // Set, like the object fields below, before the root is attached, so the script's
            // start sees the stored value and not its default.
            Dispatcher.dclosed = stored;
            foreach (var f in fields)
            {
                // The "off" objects start shown so that hiding them shows; the rest start hidden.
                var e = W.CreateEntity(f);
                e.SetActive(f.EndsWith("OFF", StringComparison.Ordinal) || f == "AIStop");
                e.Add<Watch>().Into = (Switched, f);
                Parts[f] = e;
                // The table's strings are the field names themselves, so a field renamed without
                // its row makes GetField return null and the rig throws here.
                Dispatcher.GetType().GetField(f)!.SetValue(Dispatcher, e);
            }
            W.Attach(root);
            W.Run(1);
            // Objects that begin shown may already have written a "+", so the list is emptied to
            // leave just what the calls under test switch.
            Switched.Clear();
        }
    }

    /// <summary>Writes down its object being shown (+) or hidden (-).</summary>
    sealed class Watch : Component
    {
        public (List<string> List, string Name) Into;
        protected override void OnEnabled() => Into.List.Add(Into.Name + "+");

        protected override void OnDisabled() => Into.List.Add(Into.Name + "-");
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_dispatcher_stored_open_switches_its_objects_in_order_at_the_first_call_only(string member, string[] fields, string[] expected)
    {
        var rig = new Rig(member, fields, stored: false);
        rig.Dispatcher.Entity.CallBound("Picap");
        Assert.Equal(expected, rig.Switched);
        Assert.True(rig.Dispatcher.dclosed);

        // Flipping each object away from its switched state makes a second round of switching
        // visible; otherwise a repeated SetActive would change nothing and pass unnoticed.
        foreach (var e in rig.Parts.Values) e.SetActive(!e.ActiveSelf);
        rig.Switched.Clear();
        rig.Dispatcher.Picap();
        rig.Dispatcher.Entity.CallBound("Picap");
        Assert.Empty(rig.Switched);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_dispatcher_with_the_default_closed_never_shows_anything(string member, string[] fields, string[] expected)
    {
        // The table shared by both theories passes three values, so the parameter has to exist
        // even though this test expects nothing to be shown.
        _ = expected;
        var rig = new Rig(member, fields, stored: true);
        for (var i = 0; i < 3; i++) rig.Dispatcher.Picap();
        rig.W.Run(1);
        Assert.Empty(rig.Switched);
        Assert.True(rig.Dispatcher.dclosed);
    }

    [Fact]
    public void A_dispatcher_missing_one_object_names_it_once_and_still_shows_the_others()
    {
        var rig = new Rig(nameof(SMSLevel5), ["SMS", "RUSSMS", "ENGSMS"], stored: false);
        ((SMSLevel5)rig.Dispatcher).RUSSMS = null;
        // The field is emptied after the start has run, so the gap is met during the call: the log
        // must name it once, and ENGSMS, which comes after it, must still be shown.
        rig.Dispatcher.Picap();
        Assert.Equal(["SMS+", "ENGSMS+"], rig.Switched);
        Assert.Single(rig.W.Log.Lines, l => l.Text.Contains("SMSLevel5") && l.Text.Contains("'RUSSMS' is not set in the scene"));
    }
}
