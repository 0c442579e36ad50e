using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

public sealed class AllianceStoreJourneys
{
    [Fact]
    public void A_member_buys_from_the_store_an_officer_stocks_it_and_both_read_their_records()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_store");
        pilot.Wait("alliance_store");
        Assert.Equal(UnionGoodsCount(), shopGoodsInfoList.Count);
        // Goods for a higher office than the veteran's name the office that opens them, in place of their price.
        var locks = ViewUnionStoreLogic.Instance!.storeListView.Node.GetComponentsInChildren<Label>()
            .Where(label => label.Node.Name == "buy_require").Select(label => label.Text);
        Assert.Equal(["Opens at the office of Lieutenant", "Opens at the office of Captain"], locks);
        var food = shopGoodsInfoList[0];
        var (stock, contribution) = (food.count, UserUnion.GetUserSelf()!.score);
        long Owned() => pilot.OnServer(player => player.Owned(food.id));
        var owned = Owned();
        pilot.Tap("btn_itemcell1");
        pilot.Wait("alliance_storeBuy");
        Assert.Equal(("Purchase", "Buy"), (pilot.Text("header/title"), pilot.Text("btn_buy")));
        Assert.Equal("1", pilot.Text("num_input"));
        pilot.Tap("btn_add");
        Assert.Equal("120", pilot.Text("prize_num"));
        pilot.Tap("btn_buy");
        pilot.WaitUntil(() => !pilot.IsShown("alliance_storeBuy"), "the purchase to close");
        Assert.Equal((stock - 2, contribution - 120, owned + 2),
            (shopGoodsInfoList[0].count, UserUnion.GetUserSelf()!.score, Owned()));

        pilot.Tap("btn_records");
        pilot.Wait("allianceStoreRecordView");
        Assert.Contains("Ironside bought 2 × 10,000 Food", pilot.Text("record_list"));
        Assert.Contains("min ago", pilot.Text("record_list"));
        pilot.Back();

        // Stocking from the alliance's points: a good that is out of stock, and one that the alliance's level does not reach.
        pilot.Tap("toggle_itemlist");
        ViewUnionStoreCell Row(int first) => ViewUnionStoreLogic.Instance!.itemListView.Node
            .GetComponentsInChildren<ViewUnionStoreCell>().First(cell => cell.itemCellIndex == first);
        var oil = Row(0);
        var points = UserUnion.donation;
        Assert.Equal(0, shopGoodsInfoList[2].count);
        pilot.Tap(oil["btn_itemcell3"].Node);
        pilot.Wait("alliance_storeBuy");
        Assert.Equal(("Stock the Store", "Stock"), (pilot.Text("header/title"), pilot.Text("btn_buy")));
        pilot.Tap("btn_buy");
        pilot.WaitUntil(() => !pilot.IsShown("alliance_storeBuy"), "the stocking to close");
        Assert.Equal((1, points - 160), (shopGoodsInfoList[2].count, UserUnion.donation));
        var attack = Row(6);
        pilot.Tap(attack["btn_itemcell3"].Node); // Attack boosts are stocked from alliance level 6.
        Assert.Contains("level is too low", pilot.Text("generalTips"));
        Assert.False(pilot.IsShown("alliance_storeBuy"));
        pilot.Tap("btn_records");
        pilot.Wait("allianceStoreRecordView");
        Assert.Contains("Ironside stocked 1 × 2,500 Oil", pilot.Text("record_list"));
        pilot.Back();

        // A member whose rank may not stock is refused by the server, whatever the client asks.
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            (alliance.Members[0].Rank, alliance.Members[^1].Rank) = (AllianceMember.Lowest, AllianceMember.Leader);
            player.PushMembers(alliance);
        });
        SendUnionBuyGoodsMessage(food.id, 1);
        pilot.Wait("generalTips");
        Assert.Contains("rank may not", pilot.Text("generalTips"));
        Assert.Equal(points - 160, UserUnion.donation);
    }

    [Fact]
    public void A_member_opens_gifts_claims_the_level_package_and_clears_the_list()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        var set = UserUnion.unionGiftSet;
        var listed = ViewUnionGiftAdapter.Listed();
        Assert.Equal(6, listed.Count);
        Assert.Equal("(10/10)", pilot.Text("timeNumber"));
        var exp = set.exp;
        pilot.Tap("Btn_open");
        pilot.WaitUntil(() => set.exp > exp, "the gift to be opened");
        // The chest gives the points of its kind.
        var got = UserUnion.GetUserSelf()!.memberGift.gotGifts.Select(record => record.giftId).ToHashSet();
        var chest = listed.Single(gift => got.Contains(gift.id));
        Assert.Equal(exp + ADataAtlasManager.GetDataWithTypeById<Item>(chest.itemId)!.giftpoints, set.exp);
        Assert.Equal("(9/10)", pilot.Text("timeNumber"));
        Assert.Contains("* 1", pilot.Text("text_item1"));

        // The package of the level just completed waits for the player once, and the bar fills toward the present level.
        Assert.True(ViewUnionGiftLogic.IsPackageReady);
        var toComplete = ADataAtlasManager.GetDataWithTypeById<Alliancegiftlevel>($"{set.level}")!.giftspoints;
        Assert.Equal($"{set.exp}/{toComplete}", pilot.Text("prize_buy"));
        long Gold() => pilot.OnServer(player => player.Owned("add_gold_10"));
        var gold = Gold();
        pilot.Tap("btn_package");
        pilot.Wait("getitemInfo");
        pilot.Tap("text:Claim");
        pilot.WaitUntil(() => !ViewUnionGiftLogic.IsPackageReady, "the package to be claimed");
        Assert.Equal(gold + 2, Gold());
        Assert.Equal($"{set.exp}/{toComplete}", pilot.Text("prize_buy"));

        // One clear sends that chest alone; clearing all takes the opened and expired chests of the whole list. What the list
        // shows follows each push.
        var opened = chest;
        pilot.OnServer(player => player.Realm.AddChest(player.Alliance()!, "alliance_gift_war", age: 90_000));
        pilot.OnServer(player => player.PushGifts());
        Assert.Equal(2, ShownChests(pilot).Count(gift => gift.state == 1));
        pilot.Tap(pilot.Find("store_list").GetComponentsInChildren<ViewUnionGiftMapper>()
            .First(cell => cell.Node.ActiveInHierarchy && cell.unionGift?.id == opened.id)["Btn_clear"].Node);
        pilot.WaitUntil(() => !ShownChests(pilot).Exists(gift => gift.id == opened.id), "the chest to leave the list");
        Assert.Equal([opened.id], ViewUnionGiftLogic.ready2DeleteGifts.Select(gift => gift.id));
        Assert.DoesNotContain(ViewUnionGiftAdapter.Listed(), gift => gift.id == opened.id);
        pilot.Tap("btn_delete");
        pilot.WaitUntil(() => ShownChests(pilot).TrueForAll(gift => gift.state == 0), "the list to be cleared");
        Assert.Equal(4, ShownChests(pilot).Count);
        Assert.Equal(4, ViewUnionGiftAdapter.Listed().Count);
        Assert.False(pilot.Has("btn_delete")); // What is left waits to be opened: the clear of all leaves with its foot.

        // A new chest arrives now and then, and a computer-run member opens one.
        var (chests, level, points) = (set.gifts.Count, set.level, set.exp);
        pilot.Advance(2 * 3600);
        pilot.WaitUntil(() => set.gifts.Count > chests, "a new chest");
        Assert.True(set.level > level || set.exp > points);
    }

    /// <summary>
    /// A lieutenant's office gives one open a day beyond the ten and the VIP's: the dialog offered it, and the server, which
    /// counted only the ten and the VIP's, refused it as one too many.
    /// </summary>
    [Fact]
    public void A_member_opens_the_extra_chest_that_their_office_gives()
    {
        using var pilot = GamePilot.Start("veteran");
        var vipOpens = pilot.OnServer(player =>
        {
            player.Realm.OfficeOf(player.Id).Level = 3;
            player.PushOffice();
            var opens = 10 * player.VipRow()!.VipLevel;
            player.Realm.GiftsOf(player.Id).OpenedToday = 10 + opens;
            player.PushMembers(player.Alliance()!);
            return opens;
        });
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        Assert.Equal("(0/11)", pilot.Text("timeNumber"));
        Assert.Equal($"(1/{vipOpens})", pilot.Text("timeNumber2"));
        var set = UserUnion.unionGiftSet;
        var exp = set.exp;
        pilot.Tap("Btn_open");
        pilot.WaitUntil(() => set.exp > exp, "the chest to be opened");
        Assert.Equal($"(0/{vipOpens})", pilot.Text("timeNumber2"));
        Assert.False(pilot.IsShown("generalTips"));
    }

    /// <summary>
    /// Each open carries the chests tapped for it. Read when its turn came, a second tap's open, queued behind the first,
    /// found the choice emptied by the first one's push and asked for nothing; and a chest whose open was refused went along
    /// with the next, which was refused for it in turn.
    /// </summary>
    [Fact]
    public void Chests_tapped_one_after_the_other_are_each_opened()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        Button Open(UnionGift gift) => OpenCells(pilot).First(cell => cell.unionGift!.id == gift.id)["Btn_open"].Button;
        bool IsOpened(UnionGift gift) => UserUnion.GetUserSelf()!.memberGift.gotGifts.Exists(got => got.giftId == gift.id);
        var (first, second, third, fourth) = OpenCells(pilot).Select(cell => cell.unionGift!).ToList() switch
        {
            [var a, var b, var c, var d, ..] => (a, b, c, d),
            var cells => throw new InvalidOperationException($"{cells.Count} chests to open"),
        };

        Open(first).OnClick.Invoke();
        Open(second).OnClick.Invoke();
        pilot.Settle();
        Assert.True(IsOpened(first) && IsOpened(second));
        Assert.Empty(pilot.TurnedDownRequests);

        pilot.OnServer(player =>
        {
            var chests = player.Realm.ChestsOf(player.Alliance()!).Chests;
            var index = chests.FindIndex(chest => chest.Id == third.id);
            chests[index] = chests[index] with { EndsAt = player.Realm.Now };
        });
        pilot.Tap(Open(third).Node);
        Assert.Contains("expired", pilot.Text("generalTips"));
        pilot.Tap(Open(fourth).Node);
        pilot.WaitUntil(() => IsOpened(fourth), "the next chest to be opened");
        Assert.False(IsOpened(third));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// Chests that have expired stay listed a while, as the realm's first one has at its start and those of yesterday have a
    /// day on: the gift list leads with the chests still to open, newest first, where the expired ones filled its first screen
    /// and the chests to open lay below them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(86_400)]
    public void The_gift_list_leads_with_the_newest_chests_and_ends_with_the_expired_ones(int secondsOn)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(secondsOn);
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        var chests = UserUnion.unionGiftSet.gifts;
        Assert.Contains(chests, gift => gift.state == 1);
        Assert.Contains(chests, gift => gift.state == 0);
        Assert.Equal(chests.OrderBy(gift => gift.state).Select(gift => gift.id), chests.Select(gift => gift.id));
        Assert.Equal(chests[0].id, ShownChests(pilot)[0].id);
        Assert.True(OpenCells(pilot).Count > 0);
    }

    [Fact]
    public void The_alliance_points_dialog_shows_the_points_and_leads_to_where_they_are_earned()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_points");
        pilot.Wait("allianceIntegralView");
        Assert.Contains("180,000", pilot.Text("m_allianceJifenTxt"));
        pilot.Tap("m_propBtn");
        pilot.Wait("backpack");
        Assert.False(pilot.IsShown("allianceView"));
    }

    private static int UnionGoodsCount() => ADataAtlasManager.GetRows<Allianceshop>().Count();

    /// <summary>The chests of the cells that the gift list shows.</summary>
    private static List<UnionGift> ShownChests(GamePilot pilot) =>
    [
        .. pilot.Find("store_list").GetComponentsInChildren<ViewUnionGiftMapper>()
            .Where(cell => cell.Node.ActiveInHierarchy && cell.unionGift is not null).Select(cell => cell.unionGift!),
    ];

    /// <summary>The cells whose chest the player may open.</summary>
    private static List<ViewUnionGiftMapper> OpenCells(GamePilot pilot) =>
    [
        .. pilot.Find("store_list").GetComponentsInChildren<ViewUnionGiftMapper>()
            .Where(cell => cell.Node.ActiveInHierarchy && cell.unionGift is not null && cell["panel_open"].Node.Active),
    ];
}
