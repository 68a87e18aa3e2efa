using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The computer takes the disk: the disk and its trigger go, the message and the notes show; also when its object shows.</summary>
public sealed class PCQestWin : QuestStep
{
    public Entity? Disk;
    public Entity? DiskIn;
    public Entity? DiskTrigger;
    public Entity? SMS;
    public Entity? ZapRUS;
    public Entity? ZapENG;

    protected override void Start() => Win();

    public void Win()
    {
        Off(Disk); Off(DiskIn); Off(DiskTrigger); On(SMS); On(ZapRUS); On(ZapENG);
    }
}
