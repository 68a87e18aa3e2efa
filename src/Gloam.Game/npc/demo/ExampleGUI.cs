/*
 * Shows the NPC demo's health labels and hints from figures polled while the game runs. Start
 * looks the objects up once; FrameStep copies each one's health into a public field; InterfacePass
 * draws from those fields and from the object references and reads no health itself. A figure
 * whose object is gone keeps its last value, so a label that should vanish with its object needs
 * its own test of the reference when it is drawn.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Npc;

/// <summary>
/// The NPC demo's labels: the health of the demo NPCs ("DummyAI", "Dummy2AI" and the ally
/// "DummyCompanionAI" or "DummyDefenderAI") and of the player, and one hint per NPC kind.
/// </summary>
public sealed class ExampleGUI : Component
{
    public const string ShootHint = "Press left mouse button to shoot!";
    public const string DeadText = "You are dead!";
    public const string ProvokableHint = "This NPC acts friendly to you, but when you attack it, it will become your enemy!";
    public const string PassiveHint = "This NPC is friendly, and when you attack it, it will try to flee away from you!";
    public const string DefenderDead = "Your Defender is dead!";
    public const string CompanionDead = "Your companion is dead!";
    public const string DefenderHint = "Press F to command your defender to follow you, G to stay in place!";
    public const string CompanionHint = "Press F to command your companion to follow you, G to Stop, protect your companion from enemies!";

    public Entity? bot, bot2;
    public float bot2Health, botHealth;
    public Entity? companion;
    public float companionHealth;
    public bool defender;
    public Entity? player;
    public float playerHealth;

    readonly HealthText _botText = new("Bot Health: "), _bot2Text = new("Bot 2 Health: "), _playerText = new("Your Health: ");
    readonly HealthText _defenderText = new("Defender Health: "), _companionText = new("Companion Health: ");

    protected override void Start()
    {
        bot = World.FindByName("DummyAI");
        companion = World.FindByName("DummyCompanionAI");
        if (companion is null)
        {
            // The defender is looked up only when no companion is found, so with both in the scene
            // the companion is the one shown. The flag later picks the label, the hint and the
            // death text.
            companion = World.FindByName("DummyDefenderAI");
            defender = companion is not null;
        }
        player = World.FindWithTag("Player");
        bot2 = World.FindByName("Dummy2AI");
    }

    protected override void FrameStep()
    {
        // Without a player nothing below runs, so the NPC figures freeze at their last values too.
        if (Entity.IsNullOrGone(player)) return;
        if (player!.Get<PlayerHealth>() is { } ph) playerHealth = ph.health;
        // An object whose NPC component is gone (a body left behind at death) reads as dead.
        if (Live(bot) is { } b) botHealth = HealthOf(b, BotKinds);
        if (Live(companion) is { } c) companionHealth = HealthOf(c, AllyKinds);
        if (Live(bot2) is { } b2) bot2Health = HealthOf(b2, Bot2Kinds);
    }

    static readonly Type[] BotKinds = [typeof(AdvancedAiEnemy), typeof(AdvancedAiNpcAggressive), typeof(AdvancedAiNpcPassive)];
    static readonly Type[] AllyKinds = [typeof(AdvancedAiCompanion), typeof(AdvancedAiDefender)];
    static readonly Type[] Bot2Kinds = [typeof(AdvancedAiEnemy)];

    static Entity? Live(Entity? e) => Entity.IsNullOrGone(e) ? null : e;

    /// <summary>The health of the first of the kinds, in that order, that the object carries; 0 without any.</summary>
    static float HealthOf(Entity e, Type[] kinds)
    {
        // The outer loop runs over the kinds, so their order in the array decides, not the order
        // of the components. The type must match exactly: a subclass does not count.
        foreach (var kind in kinds)
            foreach (var comp in e.Components)
                if (comp.GetType() == kind && comp is NpcBody { IsGone: false } npc) return npc.Health;
        return 0f;
    }

    protected override void InterfacePass(Ui ui)
    {
        float w = ui.ScreenWidth, h = ui.ScreenHeight;
        int wi = (int)w, hi = (int)h;
        // Drawn without a test of the bot, so a bot that is gone still shows the last figure
        // stored.
        ui.Label(new Rect(w - 150, 10, 150, 50), _botText.For(botHealth));
        if (Live(bot2) is not null) ui.Label(new Rect(w - 150, 25, 150, 50), _bot2Text.For(bot2Health));
        ui.Label(new Rect(10, 10, 100, 50), _playerText.For(playerHealth));
        // The int sizes divide as whole numbers: a screen 1280 wide puts this label at x 320, 640
        // wide.
        ui.Label(new Rect(wi / 4, h / 1.17f, wi / 2, hi / 10), playerHealth <= 0 ? DeadText : ShootHint);
        var hint = new Rect(wi / 12, h / 1.11f, w / 1.05f, hi / 10);
        if (Live(bot) is { } b)
        {
            if (b.Get<AdvancedAiNpcAggressive>() is not null) ui.Label(hint, ProvokableHint);
            if (b.Get<AdvancedAiNpcPassive>() is not null) ui.Label(hint, PassiveHint);
        }
        if (Live(companion) is null) return;
        ui.Label(new Rect(wi / 3, 10, 150, 50), (defender ? _defenderText : _companionText).For(companionHealth));
        // Zero stands both for a killed ally and for a body without its NPC component, since
        // HealthOf gives 0 for the latter.
        var text = companionHealth <= 0 ? (defender ? DefenderDead : CompanionDead) : (defender ? DefenderHint : CompanionHint);
        ui.Label(hint, text);
    }
}
