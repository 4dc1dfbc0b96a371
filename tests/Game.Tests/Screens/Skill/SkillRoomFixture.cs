using System.Numerics;

namespace Game.Tests.Screens.Skills;

/// <summary>A new player's skill screen reached through the main UI, with the room driven by the pointer as a player drives it.</summary>
public class SkillRoomFixture : BattleScreenFixture
{
    public SkillRoomFixture()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
        MainUI.Instance!.ChangeType(ScreenType.Skill, []);
        Host.RunFor(1f);
        SkillScreen = Assert.IsType<SkillScreen>(MainUI.Instance.currentScreen);
    }

    public SkillScreen SkillScreen { get; }

    /// <summary>Whether the sound started just now: a second start within the repeat delay is refused.</summary>
    public static bool Played(string sound) => SoundManager.instance!.PlaySound(sound) is null;

    /// <summary>Frames of a quarter second with the records' timers running, as the game system runs them.</summary>
    public void RunRecords(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.25f)
        {
            Host.Step(0.25f);
            VNRecord.UpdateTimer();
        }
    }

    public Room Room => SkillScreen.currentRoom!;

    public OpenSlot Machine => SkillScreen.openSlot!;

    public static SkillRecord Skills => VNRecord.skillRecord!;

    public static SkillBallInventory Inventory => Skills.skillBallInv;

    public static Camera UICamera => Engine.Widgets.UICamera.FindCameraForLayer(Layers.UI)!.GetComponent<Camera>()!;

    /// <summary>Replaces the held balls with one of the first kind of each grade, raising the inventory event.</summary>
    public static List<SkillBall> SetBalls(params int[] grades)
    {
        Inventory.hasSkillBalls.Clear();
        var balls = new List<SkillBall>();
        foreach (var grade in grades)
        {
            var ball = new SkillBall(SkillBallTable.FindDatas(grade, 0)[0]);
            Inventory.AddSkillBall(ball);
            balls.Add(ball);
        }
        Inventory.AddSkillBall(SkillBallTable.FindDatas(1, 0)[0], 0);
        return balls;
    }

    public SkillBallObj Obj(SkillBall ball) => Room.roomUnits[ball];

    /// <summary>Puts a resting ball at a spot of the room.</summary>
    public SkillBallObj Place(SkillBall ball, float x, float y)
    {
        var obj = Obj(ball);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj;
    }

    public static Vector2 ScreenOf(Transform transform)
    {
        var screen = UICamera.WorldToScreenPoint(transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A finger down on <paramref name="from"/>, moved there in steps to <paramref name="to"/>, held there.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 8)
    {
        Host.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        DragTo(from, to);
        Release();
    }
}
