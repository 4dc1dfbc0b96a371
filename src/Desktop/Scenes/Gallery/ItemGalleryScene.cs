/*
 * Shows the item widgets and popups on real table rows and fresh player records. Build installs
 * the tables, loads the records and adds a choice box of its own, then lays out one frame per
 * section; the sections rely on that order because they look up rows and write to the records.
 * Most widgets are filled at once, the grid a moment later, and the popups only when their button
 * is pressed. The grid talks to GalleryGridOwner, which supplies its items and holds the selection
 * and sell state.
 */
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// The item widgets live on the authored tables, for reviewers: rewards of every kind, star rows, item
/// cards of each kind, the large card, an item grid with its sell mode, and buttons that open the item
/// information, the choose-one reward, the class-up reveal, the offline reward with and without parts and
/// the blueprint making over a few receipts.
/// </summary>
public sealed class ItemGalleryScene : ISceneSetup
{
    public const string SceneName = "gallery-items";
    /// <summary>
    /// The id of the box row that AddChoiceBox writes and the Choice box button looks up.
    /// </summary>
    private const int ChoiceBoxId = 12990;
    /// <summary>
    /// Joins the two rows AddChoiceBox writes: the box's reward_id points to the choice row stored
    /// under this id.
    /// </summary>
    private const int ChoicesId = 990;

    public string Name => SceneName;

    public void Build()
    {
        // Without the tables the scene stays empty, since the lookups below count on finding their
        // rows.
        if (!GalleryPage.InstallGame())
            return;
        GalleryPage.LoadRecords();
        AddChoiceBox();
        var ui = UIManager.Instance!;
        var page = GalleryPage.Create("ItemGallery", "[fbe52a]Item gallery[-]  [b0b8d0]rewards, stars, item cards, the grid and the item popups[-]", 24);
        BuildRewards(page);
        BuildStars(page);
        BuildCards(page);
        BuildGrid(page, ui);
        BuildButtons(page);
    }

    /// <summary>
    /// Returns the frame's object to be used as a parent, so a section's coordinates run from the
    /// centre of its frame. The title sits 20 below the top edge: a height of 250 puts it at y 105.
    /// </summary>
    private static SceneObject Frame(WindowLayout page, string title, float x, float y, int width, int height)
    {
        var frame = page.Sprite(page.Root, title, UIArt.Frame, x, y, width, height, 0).SceneObject;
        page.Label(frame, "Title", title, 0, (height / 2f) - 20, 20, 2).Color = UIManager.TextColor_Yellow;
        return frame;
    }

    private static void BuildRewards(WindowLayout page)
    {
        var frame = Frame(page, "Rewards", -380, 140, 360, 250);
        // Each entry gives a kind, an id and an amount; gold has no item row here and passes -1 as
        // its id.
        RewardData[] rewards =
        [
            new(RewardType.gold, -1, 1500), new(RewardType.parts, 10301, 1), new(RewardType.productReceipt, 11001, 1),
            new(RewardType.useItem, 12001, 2), new(RewardType.unit, 1001, 1), new(RewardType.drop, 5112, 1),
        ];
        for (var i = 0; i < rewards.Length; i++)
        {
            // Three to a line, 115 apart: index 4 is the second on the second line, at x 0 and y
            // -58.
            var reward = ItemWidgetLayouts.Reward(page, frame, "Reward" + i, -115 + (i % 3 * 115), 52 - (i / 3 * 110), 56, 3, withName: true, withDropInfo: true);
            reward.ShowUI([rewards[i]]);
        }
    }

    private static void BuildStars(WindowLayout page)
    {
        var frame = Frame(page, "Stars", -395, -100, 320, 170);
        (object[] Counts, float MaxWidth, string Text)[] rows =
        [
            ([3, 5], -1, "3 over 5"), ([5], 70, "5 in 70"), ([3], 70, "3 in 70"), ([7], -1, "7"),
        ];
        // The counts go to ShowUI as they are, one or two numbers, so the caption of a row has to
        // be kept in step with its data by hand.
        for (var i = 0; i < rows.Length; i++)
        {
            var (counts, maxWidth, text) = rows[i];
            var y = 40 - (i * 32);
            page.Label(frame, "Caption" + i, text, -110, y, 16, 2).Color = UIManager.TextColor_Beige;
            ItemWidgetLayouts.Stars(page, frame, 50, y, 7, 20, maxWidth, 2).ShowUI(counts);
        }
    }

    private static void BuildCards(WindowLayout page)
    {
        var frame = Frame(page, "Item cards", 60, 150, 500, 230);
        var locked = new PartsItem(ItemTable.GetItem(10301)!, 7, 2, 1) { isLock = true };
        var top = new PartsItem(ItemTable.GetItem(10701)!, 12, 7, 16);
        // The slots are taken as present, so a part used here must have at least two option slots.
        top.GetOptionSlot(0)!.SetOption(70003);
        top.GetOptionSlot(1)!.SetOption(70014);
        // Table rows and owned items are mixed on purpose of the sample: the same ShowUI call
        // receives both kinds.
        object[] shown = [locked, ItemTable.GetItem(10301)!, ItemTable.GetItem(11001)!, new Item(ItemTable.GetItem(12001)!) { quantity = 3 }, ItemTable.GetItem(10400001)!, top];
        for (var i = 0; i < shown.Length; i++)
        {
            var x = -200 + (i * 80);
            var card = ItemWidgetLayouts.Icon(page, frame, "Card" + i, x, 40, 70, 3);
            // The level, name and lock widgets are handed to the card before ShowUI, so they are
            // in place when it fills the card. The two labels belong to the frame, so their
            // positions do not follow the card's.
            card.itemLevelLabel = page.Label(frame, "Level" + i, "", x, -10, 14, 3);
            card.nameLabel = page.Label(frame, "Name" + i, "", x, -62, 13, 3, 76);
            card.lockBtn = ItemWidgetLayouts.LockButton(page, card.SceneObject, 30, 30, 20, 12);
            card.ShowUI([shown[i]]);
        }
        // Placed on the page's root, not in the frame, so 420 and 150 are page coordinates.
        var big = ItemWidgetLayouts.Card(page, page.Root, 420, 150, 200, 250, 3);
        big.ShowUI([ItemTable.GetItem(10501)!]);
    }

    /// <summary>
    /// Connects three things: a frame on the page, a grid in a layout of its own, and an owner that
    /// answers the grid's questions. The sell button calls the owner, which then refreshes the
    /// grid.
    /// </summary>
    private static void BuildGrid(WindowLayout page, UIManager ui)
    {
        var frame = Frame(page, "Item grid", 60, -140, 580, 260);
        var owner = new GalleryGridOwner();
        ItemGrid grid;
        using (SceneObject.DeferCreationCalls())
        {
            // This layout hangs from the window manager and not from the frame, so the grid's 60,
            // -160 is not relative to the frame. Moving the frame means moving the grid as well.
            var list = new WindowLayout("Grid", ui.Transform);
            grid = ItemGridLayouts.Grid(list, list.Root, 60, -160, 2, "EmptyItemList");
            var clip = grid.GetComponentInParent<UIPanel>()!;
            // The page's panel is at -100, so -90 puts the list just in front of it and still
            // behind panels at 0 or above.
            clip.Depth = -90;
            clip.SortingOrder = -90;
        }
        // The link goes both ways: the grid reads items and state from the owner, and the owner
        // refreshes the grid after a change. Both ends are set before ShowUI is due.
        grid.parentView = owner;
        owner.grid = grid;
        var sell = page.Button(frame, "SellMode", "Sell mode", 210, 104, 120, UIArt.ButtonBlue, owner.ToggleSell);
        sell.GetComponent<UISprite>()!.SetDimensions(120, 34);
        // Deferred by a hundredth of a second, so the grid is filled after this method has
        // finished wiring it up.
        ui.Invoke(grid.ShowUI, 0.01f);
    }

    /// <summary>
    /// The actions run on the press, not while the page is built. Those that call AddParts or
    /// AddItem change the player records, so pressing Part, Box, Choice box or Modding again adds
    /// to what earlier presses left.
    /// </summary>
    private static void BuildButtons(WindowLayout page)
    {
        var frame = Frame(page, "Popups", 420, -160, 200, 320);
        var ui = UIManager.Instance!;
        (string Text, Action Open)[] buttons =
        [
            ("Part", () => ui.SpawnUIScreen(W.ItemInfoPopup, true, VNRecord.itemRecord!.partsInv.AddParts(ItemTable.GetItem(10301)!, false))),
            ("Part row", () => ui.SpawnUIScreen(W.ItemInfoPopup, true, ItemTable.GetItem(10501)!, 2)),
            ("Box", () => ui.SpawnUIScreen(W.ItemInfoPopup, true, VNRecord.itemRecord!.AddItem(ItemTable.GetItem(12001)!)!)),
            ("Choice box", () => ui.SpawnUIScreen(W.ItemInfoPopup, true, VNRecord.itemRecord!.AddItem(ItemTable.GetItem(ChoiceBoxId)!)!)),
            ("Class up", () => ui.SpawnUIScreen(W.LaboClassUPPopup, true, ItemTable.GetItem(10701)!)),
            ("Offline", () => ui.SpawnUIScreen(W.OfflinePopup, true, new TimeSpan(2, 5, 0), 12345L, 67L, Delivered(7))),
            ("Modding", () => ui.SpawnUIScreen(W.PartsModPopup, true, ModdedPart())),
            ("Blueprints", OpenBlueprints),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (text, open) = buttons[i];
            // Buttons step down by 34 from y 98, so the eighth is at -140, inside the frame's
            // lower edge at -160. With the height cut to 30 below, a gap of 4 remains.
            var button = page.Button(frame, "Open" + i, text, 0, 98 - (i * 34), 170, i % 2 == 0 ? UIArt.ButtonMain : UIArt.ButtonBlue, open);
            button.GetComponent<UISprite>()!.SetDimensions(170, 30);
        }
    }

    // A grade 6 weapon at core level 10: two open slots, one holding a red option, the third locked; kits and exporters to use.
    private static PartsItem ModdedPart()
    {
        var items = VNRecord.itemRecord!;
        // A new part is made for each press, so options set in an earlier popup do not carry over
        // to this one.
        var part = items.partsInv.AddParts(ItemTable.GetItem(10601)!, false);
        part.coreReinforce = 10;
        part.GetOptionSlot(0)!.SetOption(70002);
        // Kits, the option item and the currency are added on top of what is already held, so the
        // stock grows with each press.
        foreach (var kit in new[] { 14801, 14804 })
            items.AddItem(ItemTable.GetItem(kit)!, 3, false);
        items.AddItem(ModOptionTable.GetOption(70016)!, 1);
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 50000, false, false);
        VNRecord.wealth.IncreaseWealth(VNWealth.WealthType.option_exporter_2, 2, false, false);
        return part;
    }

    // The blueprint popup over a few receipts of each grade, the first chosen.
    private static void OpenBlueprints()
    {
        var receipts = VNRecord.itemRecord!.productReciptInv;
        // Receipts are added only when none are held. Reopening the popup therefore keeps what is
        // left, and a fully used stock is filled again.
        if (receipts.hasItems.Count == 0)
        {
            foreach (var (id, count) in new[] { (11001, 12), (11002, 5), (11003, 3), (11004, 2), (11005, 1), (11006, 1) })
                receipts.AddItem(ItemTable.GetItem(id)!, count, false);
        }
        // The popup opens on the receipt of the highest grade. First needs at least one item,
        // which the filling above provides.
        UIManager.Instance!.SpawnUIScreen(W.BluePrintMakePopup, true, receipts.hasItems.OrderByDescending(i => i.grade).First());
    }

    /// <summary>
    /// Spreads the parts over five ids in each of three hundreds: index 4 gives 10101 + 4 + 100 =
    /// 10205. The ids repeat after fifteen.
    /// </summary>
    private static List<Item> Delivered(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (Item)new PartsItem(ItemTable.GetItem(10101 + (i % 5) + (i % 3 * 100))!))];

    // A box that lets the player choose gold or light stones.
    private static void AddChoiceBox()
    {
        // Written through the indexer into the shared table, so building the scene again replaces
        // the row and does not fail on a duplicate key.
        ItemTable.datas[ItemTable.ItemType.UseItem][ChoiceBoxId] = new ItemData(ItemTable.ItemType.UseItem,
            new JSONObject($$"""{"id":{{ChoiceBoxId}},"grade":4,"group":3,"icon":"item_12004","reward_type":85,"reward_id":{{ChoicesId}},"reward_value":1}"""));
        // The three lists line up by position: the second choice is type 2, id 2, amount 30, and
        // the third is type 50, id 10301, amount 1. They need the same number of entries.
        SelectRewardTable.Datas[ChoicesId] = new SelectRewardData(new JSONObject($$"""{"id":{{ChoicesId}},"rewardType":"0/2/50","rewardID":"0/2/10301","rewardVal":"5000/30/1"}"""));
    }

    /// <summary>The grid's owner: fourteen items, selection by tap, counts by plus and minus in sell mode.</summary>
    private sealed class GalleryGridOwner : IItemGridParent
    {
        /// <summary>
        /// The eight parts take ids from two cycles: index 6 gives 10101 + 1 + 600 = 10702, and at
        /// index 7 the hundreds wrap round, giving 10103.
        /// </summary>
        private readonly List<Item> items =
        [
            .. Enumerable.Range(0, 8).Select(i => (Item)new PartsItem(ItemTable.GetItem(10101 + (i % 5) + (i * 100 % 700))!, 7, i % 4, i)),
            new Item(ItemTable.GetItem(12001)!) { quantity = 1500 },
            new Item(ItemTable.GetItem(12002)!) { quantity = 12 },
            new Item(ItemTable.GetItem(11003)!) { quantity = 2 },
            new Vortane.QX.Relic(ItemTable.GetItem(10400002)!),
            new Item(ItemTable.GetItem(14001)!) { quantity = 40, isNew = true },
            new Item(ItemTable.GetItem(12003)!) { quantity = 5 },
        ];

        /// <summary>
        /// Holds the items toggled on by tap. It is separate from the counts, and switching sell
        /// mode clears neither.
        /// </summary>
        private readonly HashSet<Item> chosen = [];
        private readonly Dictionary<Item, ItemSpendInfo> counts = [];
        private bool selling;

        /// <summary>
        /// Set by BuildGrid once the grid exists; the owner is made first, so its methods allow for
        /// null here.
        /// </summary>
        public ItemGrid? grid;

        public IItemFilter? selectFilter => null;

        public void ToggleSell()
        {
            selling = !selling;
            grid?.Refresh();
        }

        public bool IsSelect(Item item) => chosen.Contains(item);

        public bool IsDeselect(Item item) => false;

        /// <summary>
        /// Goes only by the part's reinforce being 3; no record of worn gear is asked.
        /// </summary>
        public bool IsEquip(Item item) => item is PartsItem { reinforce: 3 };

        public bool IsSell() => selling;

        /// <summary>
        /// Null for an item that has never been counted, which differs from an entry whose count is
        /// back at 0.
        /// </summary>
        public ItemSpendInfo? GetSpendInfo(Item item) => counts.GetValueOrDefault(item);

        /// <summary>
        /// In sell mode an item that is not a part gets its count raised; a missing entry is
        /// created at 0 first, so the first tap gives 1. In the other cases, parts in sell mode
        /// included, the tap toggles: Remove returns false when the item was not chosen, and only
        /// then is it added.
        /// </summary>
        public bool Select(Item item)
        {
            if (selling && item is not PartsItem)
                (counts.TryGetValue(item, out var info) ? info : counts[item] = new ItemSpendInfo(item, 0)).spendCount++;
            else if (!chosen.Remove(item))
                chosen.Add(item);
            grid?.Refresh();
            return true;
        }

        /// <summary>
        /// Lowers a count that exists and leaves the chosen set alone; an item without an entry
        /// only causes a refresh.
        /// </summary>
        public void Deselect(Item item)
        {
            if (counts.TryGetValue(item, out var info))
                info.spendCount--;
            grid?.Refresh();
        }

        public void LongPress(Item item) => UIManager.Instance?.SpawnUIScreen(W.ItemInfoPopup, true, item);

        public void SelectFilter(IItemFilter? filter, bool refresh)
        {
        }

        /// <summary>
        /// Hands out the owner's own list, not a copy, so a change made by a caller would show here
        /// too.
        /// </summary>
        public List<Item> GetList() => items;
    }
}
