/*
 * Checks that scene files can name the player components and set their fields by the exact names
 * written in the table. The theory takes each pair from Fields, has the world's registry create
 * the component from its name, and looks up every listed field in the schema built for the
 * resulting type. The fact goes the whole way instead, loading scene text and reading the values
 * back from live components. Renaming a component or a listed field without changing the table
 * makes its row fail.
 */
using Gloam.Engine.Scenes;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player;

public class PlayerSceneNameTests
{
    /// <summary>Every component of the devices and effects with the fields scenes set on it, by their scene names.</summary>
    public static TheoryData<string, string> Fields() => new()
    {
        { "Telefon", "Telefon ScenDialog" },
        { "TelefonQest", "Text1 Text2 Text3 Text4 Text5 BG BookZapR BookZapE Qest Pause CameraQest BlocSwicher" },
        { "PCQest", "Picap PCVideo EmailText Sound SaundClose MailRU MailENG CameraQest Pause ZapisCam ZapisRU ZapisENG BlocSwicher BatON BatOff" },
        { "EmailClose", "Sound SaundClose Mail" },
        { "CameraQest", "Sound SaundClose SaundDoor CameraOBJ CameraPicap DoorExitPicap CameraONOFF InsTXT NextLevel BlocSwicher" },
        { "PCEnergy", "DiskLogo DiskLogoEND PCColider DiskColider Dialog1START Dialog1STOP Dialog1Disk ZametkaRU ZametkaENG ZametkaRU1 ZametkaENG1 RasRU RasENG mainDialog0 mainDialog1 mainDialog2" },
        { "PicapDisk", "DiskLogoON DiskLogoOFF DiskPicap" },
        { "DATAPC", "Dialog1Disk VideoOfPc VideoData VideoData1 VideoLoad VideoLoad2 Door1 Door2 Door3" },
        { "PCQestLevel3", "" },
        { "StaminaRun", "PlayerCamera SaundEffect Zvuk RunningTime RestRate RunThreshold Player availableRunTime" },
        { "FPSInteraction", "pushPower" },
        { "CameraEffect", "PlayerCamera Serdce" },
        { "AmnesiaEffect", "PlayerCamera SaundSerdce SaundEffect Zvuk Zvuk2" },
        { "TriggerEffect", "PlayerCamera Serdce triggerEnter" },
        { "CharacterMesh", "Monstr rand" },
        { "distortedLight", "distortColor baseColor blinkFrequency blinkIterator myLight" },
        { "SparksOFF", "LifeTime RespawnTime off" },
        { "CameraShake", "myTransform initPos bigRadius bigSpeed smallRadius smallSpeed noiseBigX noiseBigY noiseSmallX noiseSmallY" },
        { "screen_on_off", "screen myCursor id_screen TV_noise_audio cursorSizeX cursorSizeY condition" },
        { "screen_trigger_on", "screen TV_noise_audio" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Scenes_name_every_device_and_effect_and_set_its_fields_by_their_own_names(string component, string fields)
    {
        var w = GameWorlds.New();

        var made = w.Registry.Create(component);

        // Create has to yield an object for the name, since the schema below is built from its
        // runtime type and not from a type known here.
        Assert.NotNull(made);
        var schema = SceneSchema.For(made!.GetType());
        // Gathering the names that have no schema entry before asserting makes one failure show
        // every missing field of the component, not just the first.
        var missing = fields.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(f => schema.Find(f) is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_scene_file_sets_the_shake_channels_and_the_monitor_screens_as_written()
    {
        var w = GameWorlds.New();
        // The nulls in the screen list hold their places, so the checker texture stays at index 3
        // and index 1 reads back as null. The seed is a two-number array that becomes a Vector2,
        // inside an object that fills the shake channel.
        w.Scenes.LoadText("Fields", """
            { "objects": [
              { "name": "Rig", "components": [ { "type": "CameraShake", "noiseBigX": { "seed": [0.25, 0.5], "speed": 3 } } ] },
              { "name": "Monitor", "components": [ { "type": "screen_on_off", "screen": [ "textures/white.png", null, null, "textures/checker.png" ], "cursorSizeX": 32 } ] }
            ] }
            """);

        var shake = w.FindFirst<Game.Player.Effects.CameraShake>()!;
        Assert.Equal(3f, shake.noiseBigX!.speed);
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.5f), shake.noiseBigX.seed);
        var monitor = w.FindFirst<Game.Player.Monitors.screen_on_off>()!;
        Assert.EndsWith("checker.png", monitor.screen[3]!.Path);
        Assert.Null(monitor.screen[1]);
        Assert.Equal(32, monitor.cursorSizeX);
    }
}
