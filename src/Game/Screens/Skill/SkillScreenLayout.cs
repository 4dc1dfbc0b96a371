/*
 * Builds the skill screen's object tree and, separately, the template of one ball. Build creates
 * the screen through WindowLayout, then has BuildRoom, Machine, Gauge and Boost each add a subtree
 * and return its main component, which is handed to SkillScreen. The machine, gauge, boost and
 * list button are placed from MachineCentre, the room and its frame from RoomCentre. Animated
 * pieces get a SkillModel on their own sprite object, so each can move without changing its
 * parent. Depth numbers decide what covers what, so a new sprite has to fit the ranges in use.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill screen "UI/MainScreen/Skill" and the room's ball template "UI/Skill/SkillBall": the room
/// on the left, the opening machine on the right with the creation gauge and the boost under it.
/// Depths stay under the menu bar's: room 1, balls 10 to 18 (20 dragged), backdrop 21, the machine
/// 3 to 8 at rest and lifted over the backdrop while it opens.
/// </summary>
public static class SkillScreenLayout
{
    /// <summary>
    /// Size of the collider, not of the drawn frame. Around RoomCentre it covers x from -425.5 to
    /// 151.5 and y from -276 to 114.
    /// </summary>
    public const int RoomWidth = 577;
    public const int RoomHeight = 390;
    public const int BallSize = 88;
    public const float DropSpeed = 900;

    /// <summary>The room's collider; its frame is drawn wider so that balls at the rectangle's edges stay on it.</summary>
    public static readonly Vector2 RoomCentre = new(-137, -81);
    /// <summary>
    /// Added to the collider's size on each side. The top is much larger than the bottom, so the
    /// frame's centre moves up: (76 - 14) / 2 = 31.
    /// </summary>
    public static readonly (float Left, float Right, float Bottom, float Top) FrameMargin = (24, 24, 14, 76);
    public static readonly Vector2 MachineCentre = new(310, 20);

    public static SceneObject Build()
    {
        var layout = WindowLayout.MainScreen<SkillScreen>("Skill", out var screen);
        var root = layout.Root;
        SkillArt.Ensure();
        layout.Cover(root, 0, new Color(16, 20, 34, 255));
        screen.gestures = root.AddComponent<TouchGestures>();
        screen.currentRoom = BuildRoom(layout, root);
        screen.openSlot = Machine(layout, root);
        // The gauge, 200 wide at x 290, ends at 390, and the boost, 70 wide at x 430, starts at
        // 395. Widening either makes them overlap.
        var gauge = Gauge(layout, root, MachineCentre.X - 20, -205);
        var boost = Boost(layout, root, MachineCentre.X + 120, -205);
        // SkillScreen calls the room and the machine through fields of their own; it has none for
        // the gauge and the boost, which are handed over in parts.
        screen.parts.Add(gauge);
        screen.parts.Add(boost);
        layout.Button(root, "SkillListBtn", UIText.Term("SkillListBtn"), MachineCentre.X, 236, 190, UIArt.ButtonBlue, screen.OnClickSkillListBtn);
        return root;
    }

    /// <summary>A ball: its touch area on the room-unit layer, the painted model and the merge arrow.</summary>
    public static SceneObject Ball()
    {
        var layout = new WindowLayout(SkillBallObj.TemplateName);
        var root = layout.Root;
        // SkillScreen.ShowUI limits the gesture picking to this layer, so a ball on another layer
        // could not be picked.
        root.Layer = Layers.NameToLayer(SkillBallObj.RoomUnitLayer);
        var ball = root.AddComponent<SkillBallObj>();
        ball.dropSpeed = DropSpeed;
        ball.circleCollider2D = root.AddComponent<CircleCollider2D>();
        // 88 / 2 - 4 = 40, slightly less than the drawn ball, so its outermost rim does not react.
        ball.circleCollider2D.Radius = (BallSize / 2f) - 4;
        var sprite = SkillArt.Use(layout.Sprite(root, "Model", SkillArt.BallSprite(1), 0, 0, BallSize, BallSize, SkillBallObj.RestDepth, SpriteType.Simple), SkillArt.BallSprite(1));
        // The model sits on a child, so a bob or shake moves the picture while the root, with its
        // collider, stays where the room puts it. The shine hangs under the model and follows it;
        // the arrow hangs under the root and does not.
        ball.model = sprite.SceneObject.AddComponent<SkillModel>();
        ball.model.sprite = sprite;
        var shine = SkillArt.Use(layout.Sprite(sprite.SceneObject, "Shine", SkillArt.Shine, -18, 20, 26, 18, SkillBallObj.RestDepth, SpriteType.Simple), SkillArt.Shine);
        shine.Alpha = 0.7f;
        var arrow = SkillArt.Use(layout.Sprite(root, "Arrow", SkillArt.MergeArrow, 0, (BallSize / 2f) + 16, 30, 30, SkillBallObj.RestDepth + 1, SpriteType.Simple), SkillArt.MergeArrow);
        ball.arrowObj = arrow.SceneObject;
        ball.arrowObj.SetActive(false);
        return root;
    }

    private static Room BuildRoom(WindowLayout layout, SceneObject parent)
    {
        var (left, right, bottom, top) = FrameMargin;
        // Shifts the centre by half the difference of opposite margins, so that the frame's edges
        // lie exactly one margin outside the collider. The centre becomes (-137, -50) and the size
        // 625 by 480.
        var frameX = RoomCentre.X + ((right - left) / 2);
        var frameY = RoomCentre.Y + ((top - bottom) / 2);
        var frame = SkillArt.Use(layout.Sprite(parent, "RoomFrame", SkillArt.RoomFrame, frameX, frameY, (int)(RoomWidth + left + right), (int)(RoomHeight + top + bottom), 1), SkillArt.RoomFrame);
        frame.Alpha = 0.95f;
        var roomObj = layout.Add(parent, "Room", RoomCentre.X, RoomCentre.Y);
        var room = roomObj.AddComponent<Room>();
        room.boxCollider = roomObj.AddComponent<BoxCollider2D>();
        room.boxCollider.Size = new Vector2(RoomWidth, RoomHeight);
        var empty = layout.Label(roomObj, "Empty", UIText.Term("SkillBallEmpty"), 0, 0, 24, 4);
        empty.Color = UIManager.TextColor_Gray;
        room.emptyObj = empty.SceneObject;
        // Right of the menu bar's Back button, which stands over the frame's top-left corner.
        room.countLabel = layout.Label(parent, "Count", "", frameX - 60, frameY + ((RoomHeight + top + bottom) / 2f) + 22, 20, 4);
        return room;
    }

    private static OpenSlot Machine(WindowLayout layout, SceneObject parent)
    {
        // It hangs beside the machine, not under it, so the machine's movement does not carry it
        // along. It starts hidden; while active it is a hit target larger than the room and the
        // controls, at a depth above the balls.
        var backdrop = layout.Sprite(parent, "BackPanel", UIArt.White, 0, 0, 2400, 1600, 21, SpriteType.Simple);
        backdrop.Color = new Color(0, 0, 0, 170);
        backdrop.IsHitTarget = true;
        backdrop.SceneObject.SetActive(false);

        var machine = layout.Add(parent, "OpenSlot", MachineCentre.X, MachineCentre.Y);
        var slot = machine.AddComponent<OpenSlot>();
        slot.backPanel = backdrop.SceneObject;
        slot.slotPanel = machine;
        var body = SkillArt.Use(layout.Sprite(machine, "Body", SkillArt.MachineBody, 0, -40, 230, 220, 3), SkillArt.MachineBody);
        slot.slotObjs.Add(Part(body));
        var dome = SkillArt.Use(layout.Sprite(machine, "Dome", SkillArt.MachineDome, 0, 40, 170, 170, 4, SpriteType.Simple), SkillArt.MachineDome);
        slot.slotObjs.Add(Part(dome));
        // Lamps are children of the body, so they follow its shake and add their own animation to
        // it. In slotObjs they come after the body and the dome, at indices 2 to 4.
        for (var i = 0; i < 3; i++)
        {
            var lamp = SkillArt.Use(layout.Sprite(body.SceneObject, "Lamp_" + i, SkillArt.MachineLamp, -50 + (i * 50), -88, 16, 16, 5, SpriteType.Simple), SkillArt.MachineLamp);
            slot.slotObjs.Add(Part(lamp));
        }
        // The ring, the ball and the bloom share the dome's centre at y 40 and are told apart by
        // depth: 5, 6 and 8. The ball and the bloom start hidden, which leaves the ring visible.
        var empty = SkillArt.Use(layout.Sprite(machine, "Empty", SkillArt.Ring, 0, 40, 110, 110, 5, SpriteType.Simple), SkillArt.Ring);
        empty.Color = new Color(127, 212, 255, 70);
        slot.emptyObj = empty.SceneObject;
        var ballSprite = SkillArt.Use(layout.Sprite(machine, "Ball", SkillArt.BallSprite(1), 0, 40, 110, 110, 6, SpriteType.Simple), SkillArt.BallSprite(1));
        slot.ballObj = Part(ballSprite);
        ballSprite.SceneObject.SetActive(false);
        var bloom = SkillArt.Use(layout.Sprite(machine, "Bloom", SkillArt.Burst, 0, 40, 260, 260, 8, SpriteType.Simple), SkillArt.Burst);
        bloom.Color = new Color(255, 240, 160, 230);
        slot.bloomEffect = Part(bloom);
        bloom.SceneObject.SetActive(false);
        var hint = layout.Label(machine, "Hint", UIText.Term("SkillMachine"), 0, -80, 18, 6);
        hint.Color = UIManager.TextColor_Beige;

        // A separate object, so that the layer and tag mark this area alone and not the sprites.
        // Its height of 300 reaches from -150, the body's lower edge, to 150, a little above the
        // dome's top at 125.
        var area = layout.Add(machine, "SlotArea", 0, 0);
        area.Layer = Layers.NameToLayer("RoomArea");
        area.Tag = SkillBallObj.OpenSlotTag;
        area.AddComponent<BoxCollider2D>().Size = new Vector2(230, 300);
        return slot;
    }

    /// <summary>
    /// Joins a model to its sprite; SkillModel does not look for one itself, and without it the
    /// skin and alpha have no effect.
    /// </summary>
    private static SkillModel Part(UISprite sprite)
    {
        var model = sprite.SceneObject.AddComponent<SkillModel>();
        model.sprite = sprite;
        return model;
    }

    private static SkillBallGauge Gauge(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var button = layout.Sprite(parent, "Gauge", UIArt.ButtonMain, x, y, 200, 60, 3);
        var gauge = button.SceneObject.AddComponent<SkillBallGauge>();
        button.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(gauge.OnClickBtn);
        SkillArt.Use(layout.Sprite(button.SceneObject, "Ball", SkillArt.BallSprite(1), -74, 0, 36, 36, 4, SpriteType.Simple), SkillArt.BallSprite(1));
        var back = SkillArt.Use(layout.Sprite(button.SceneObject, "SliderBack", SkillArt.GaugeBack, 0, 0, 90, 22, 4), SkillArt.GaugeBack);
        // The fill is 4 smaller than its back each way, which leaves a border of 2. The filled
        // type with a horizontal direction lets the bar show part of it.
        var fill = SkillArt.Use(layout.Sprite(button.SceneObject, "SliderFill", SkillArt.GaugeFill, 0, 0, 86, 18, 5, SpriteType.Filled), SkillArt.GaugeFill);
        fill.FillDirection = FillDirection.Horizontal;
        var slider = button.SceneObject.AddComponent<UIProgressBar>();
        slider.Foreground = fill;
        slider.Background = back;
        gauge.createSlider = slider;
        gauge.createChanceLabel = layout.Label(button.SceneObject, "Chance", "", 70, 0, 22, 6);
        gauge.createChanceLabel.Effect = LabelEffect.Shadow;
        return gauge;
    }

    private static SkillBallBoostUI Boost(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var button = layout.Sprite(parent, "Boost", UIArt.ButtonBlue, x, y, 70, 70, 4);
        var boost = button.SceneObject.AddComponent<SkillBallBoostUI>();
        button.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(boost.OnClickBtn);
        // Depth 3 puts the light behind its own button at 4. Being 110 wide against 70, it shows
        // as a rim of 20 on each side.
        var light = SkillArt.Use(layout.Sprite(button.SceneObject, "Light", SkillArt.Light, 0, 0, 110, 110, 3, SpriteType.Simple), SkillArt.Light);
        boost.lightObj = light.Transform;
        boost.icon = SkillArt.Use(layout.Sprite(button.SceneObject, "Icon", SkillArt.BoostIcon, 0, 6, 34, 34, 5, SpriteType.Simple), SkillArt.BoostIcon);
        layout.Label(button.SceneObject, "Name", UIText.Term("BoostText"), 0, -20, 14, 6).Effect = LabelEffect.Shadow;
        boost.timeLabel = layout.Label(button.SceneObject, "Time", "", 0, -50, 18, 6);
        boost.timeLabel.Color = UIManager.TextColor_Yellow;
        return boost;
    }
}
