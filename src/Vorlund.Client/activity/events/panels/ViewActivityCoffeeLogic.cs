using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The coffee house: a gallery of coffees, each of which starts a timed buff; the coffee in the middle is the one that the
/// drink button orders, and one whose buff still runs asks first. The first opening on a device shows the way.
/// </summary>
public sealed class ViewActivityCoffeeLogic : UIViewDataBind, IActivityPanel
{
    public const string opendCoffee = "opendCoffee";

    public static ViewActivityCoffeeLogic? instance;

    public bool isOpendCoffee;
    public CoffeeHouseBuffInfo? coffeeHouseBuffInfo;
    public GalleryScrollRect? galleryScrollRect;
    public ListViewGallery? galleryListview;
    public Animator? drinkAnimator, guideAnimator;
    public Label? coffeeName, price;
    public Button? drinkBtn;

    public void RefreshDialog()
    {
        StartBegin();
        RefreshDataBind("price_DrinkCoffee");
        galleryListview.Live()?.Refresh();
    }

    /// <summary>
    /// The coffee in the middle of the gallery has changed: its text shows, and the drink button orders it. An index that
    /// names no coffee leaves both as they were.
    /// </summary>
    public void CurrentIndexChanged(int index)
    {
        if (coffeeHouseBuffInfo?.buffs is not { } buffs || index < 0 || index >= buffs.Count)
            return;
        coffeeName?.Text = AGameTools.GetStringContentFormat(buffs[index].desc);
        AGameTools.AddListener(drinkBtn, () => Drink(index));
    }

    protected override void OnCreate()
    {
        instance = this;
        isOpendCoffee = Settings.GetInt(opendCoffee, 0) != 0;
        base.OnCreate();
        WhenDestroyed(() =>
        {
            if (!galleryScrollRect.Exists())
                return;
            galleryScrollRect.onCurrentIndexChanged -= CurrentIndexChanged;
            galleryScrollRect.onMovedByHand -= StopGuide;
        });
    }

    protected override void StartBegin()
    {
        Settings.Set(opendCoffee, 1);
        Settings.Save();
        coffeeHouseBuffInfo = activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.coffeeHouseBuff) as CoffeeHouseBuffInfo;
        galleryListview = GetDataBind("gallery_listview")?.Node.GetComponent<ListViewGallery>();
        drinkAnimator = GetDataBind("drink_animator")?.Node.GetComponent<Animator>();
        guideAnimator = GetDataBind("guide_animator")?.Node.GetComponent<Animator>();
        coffeeName = GetDataBind("coffee_tips")?.Text;
        price = GetDataBind("price_DrinkCoffee")?.Text;
        drinkBtn = GetDataBind("btn_DrinkCoffee")?.Button;
    }

    protected override void StartEnd()
    {
        if (!isOpendCoffee && guideAnimator is { } guide)
        {
            guide.Enabled = true;
            guide.Play("zhaiyuekafeiwuzhiying");
        }

        if (galleryScrollRect is { } gallery)
        {
            gallery.onCurrentIndexChanged -= CurrentIndexChanged;
            gallery.onCurrentIndexChanged += CurrentIndexChanged;
            gallery.onMovedByHand -= StopGuide;
            gallery.onMovedByHand += StopGuide;
        }

        CurrentIndexChanged(galleryScrollRect?.CurrenIndex ?? 0);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "gallery_scroll_rect":
                galleryScrollRect = element.Node.GetComponent<GalleryScrollRect>();
                galleryScrollRect?.isTickScrollRect = true;
                galleryScrollRect?.offsetRatio = 0.1f;
                break;
            case "title" when coffeeHouseBuffInfo is not null:
                element.SetText(AGameTools.GetStringContentFormat(coffeeHouseBuffInfo.name));
                break;
            case "price_DrinkCoffee" when coffeeHouseBuffInfo is not null:
                element.SetText(coffeeHouseBuffInfo.price);
                break;
            case "button_helpme":
                element.OnClick(() => AUIManager.ShowHelpTip("generalTips_detail",
                    AGameTools.GetStringContentFormat(coffeeHouseBuffInfo?.helpDesc ?? "")));
                break;
        }
    }

    /// <summary>The way shown by the first opening ends as the player moves the gallery himself.</summary>
    private void StopGuide()
    {
        if (guideAnimator is { IsPlaying: true } guide)
            guide.Stop();
    }

    /// <summary>A coffee whose buff still runs asks before it is drunk again.</summary>
    private void Drink(int index)
    {
        if (coffeeHouseBuffInfo?.buffs.ElementAtOrDefault(index) is not { } coffee)
            return;
        if (coffee.state != CoffeeBuffTimerInfo.Running)
        {
            Order(index);
            return;
        }

        ACommonDialogUtils.Instance.ShowYesDialog("actvt.ceffee.confirm", () => Order(index));
    }

    private void Order(int index)
    {
        ViewMainActivityCenterLogic.rewardList = "";
        ViewMainActivityCenterLogic.GetActivityReward(activityInfo.ShownActivityId(coffeeHouseBuffInfo), index, 0);
        if (drinkAnimator is { } drink)
        {
            drink.Enabled = true;
            drink.Play("zhaoyuedaokafei");
        }
    }
}
