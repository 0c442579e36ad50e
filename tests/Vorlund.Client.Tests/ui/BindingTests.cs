/*
 * Checks how views bind their elements by key, fill texts and counters, and run the modules
 * attached to buttons. The constructor registers a Note function and two module rows, so a
 * module's path can be read back from the noted list. Show defines a template around the given
 * content, adds it to the UI and attaches a Recorder, whose Bind override lists the keys in the
 * order they were bound.
 */
namespace Vorlund.Client.Tests;

public class BindingTests : UITest
{
    private readonly List<object?> noted = [];

    public BindingTests()
    {
        // Note stores its first argument, so the branches "if", "else" and "finally" leave their
        // own names in the list.
        ProtoExpression.RegisterFunction("Note", args =>
        {
            noted.Add(args[0]);
            return 0;
        });
        // Expressions are postfix: "1,2,>" asks whether 1 > 2, which is false, so module m runs
        // its else branch and then finally. "1,+" lacks an operand and fails when run.
        ADataAtlasManager.ReplaceDataWithType<Module>("""
            [{"id": "m", "conditions": "1,2,>", "operationIf": ["if,1,Note,()"], "operationElse": ["else,1,Note,()"],
              "operationFinally": ["finally,1,Note,()"]},
             {"id": "broken", "operationIf": ["1,+"]}]
            """);
    }

    /// <summary>
    /// With inOrder the coroutine is off, so the caller can check the bound keys at once; the click
    /// tests let time pass first.
    /// </summary>
    private static Recorder Show(string content, bool inOrder = false)
    {
        var template = Define("view", $"""<Column size="600 600">{content}</Column>""");
        var node = AUIManager.AddChild(AUIManager.instance.uiCamera.Node, template);
        return node.AddComponent(new Recorder { isUseCoroutine = !inOrder });
    }

    [Fact]
    public void AClickRunsTheModuleOnceHoweverOftenTheViewIsFilled()
    {
        var view = Show("""<Button key="go" module="m" text="ok"/>""");
        view["go"].Button.OnClick.Add(() => noted.Add("own"));
        // A second fill must not attach the module again, or one click would note "else" and
        // "finally" twice.
        view.FillDataBind();
        Advance(0.1);

        // The second click follows within 0.075 s and has no effect, not even on the button's own
        // handler, since "own" is noted once.
        Click(view["go"], thenWait: 0.075);
        Click(view["go"]);

        Assert.Equal(["own", "else", "finally"], noted);
    }

    [Fact]
    public void InputComesBackAfterAModuleHasFailed()
    {
        var view = Show("""<Button key="go" module="broken"/>""");
        Advance(0.1);

        Click(view["go"]);

        Assert.Contains("Malformed expression", Assert.Single(TakeErrors()));
        // The failing expression must not leave the event system unset, or the screen would take
        // no more clicks.
        Assert.NotNull(EventSystem.Current);
    }

    [Fact]
    public void ElementsBindInTheirOrderUntilAKeyRepeats()
    {
        var view = Show("""
            <Label key="b" DataBind.orderIndex="2"/><Label key="a" DataBind.orderIndex="1"/><Label text="ok"/><Label text="cancel"/>
            <Label key="b" DataBind.orderIndex="3"/><Label key="c" DataBind.orderIndex="4"/>
            """, inOrder: true);

        // The order index decides, not the place in the template. The second b, at index 3, ends
        // the binding with an error, so c at 4 is never bound.
        Assert.Equal(["a", "b"], view.Bound);
        Assert.Contains("key = b", Assert.Single(TakeErrors()));
        // Labels without a key still get their text despite that error.
        Assert.Contains(view.GetComponentsInChildren<Label>(), label => label.Text == "Cancel");
    }

    [Fact]
    public void ATextOutsideAnyViewFillsItself() =>
        Assert.Equal("Cancel", Define("cell", """<Label text="cancel"/>""").Instantiate().Require<Label>().Text);

    [Fact]
    public void CountersFollowTheGoldUntilTheViewIsDestroyed()
    {
        var view = Show("""<Label global="gold_num_HUD"/><Node global="Panel_goldbtn" height="80"/><Node global="btn_addoil"/>""");

        SetGold(999_999);
        // The gold changes once more after the view is gone; the destroyed label must keep 999999
        // and the notification must not fail on it.
        view.Node.DestroyNow();
        SetGold(5);

        Assert.Equal("999999", view["gold_num_HUD"].Text.Text);
        Assert.False(view["btn_addoil"].Node.Active);

        static void SetGold(int gold)
        {
            // The amount is stored first, so that listeners find the new value when they are
            // notified.
            ANetModulesDataAtlas.userInfo.money = gold;
            ANotifications.OnGoldChange();
        }
    }

    [Fact]
    public void AConfirmationRunsItsModuleAndCloses()
    {
        // Three arguments, their count, the function name and the call sign. The infix text
        // further down passes its arguments in the usual brackets.
        ProtoExpression.ExecuteExpressionPostfix("generalTips_yesORno,m,help,3,ShowYesOrNoView,()");
        var view = Opened<ViewYesOrNoLogic>("generalTips_yesORno");
        Assert.Equal(("Help", "OK"), (view["title"].Text.Text, view.sureText.Text));
        Click(view.yesButton);

        ProtoExpression.ExecuteExpressionInfix("ShowNormalSecondConfirmView('secondConfirmation_normal','m','cancel_train')");
        Click(Opened<ViewSecondConfirmLogic>("secondConfirmation_normal").btnOK);

        // One pair for each of the two dialogs, so confirming ran the module once in both.
        Assert.Equal(["else", "finally", "else", "finally"], noted);
        Assert.Empty(AUIManager.openedDialogs);
    }

    [Fact]
    public void AWorldPanelTakesInLaterChildrenAndRunsItsModule()
    {
        var panel = Define("panel", """<Node><Label key="caption" text="cancel"/></Node>""").Instantiate().AddComponent<WorldPanel>();
        // The button joins after the panel was instantiated but before InitDataBind, which must
        // therefore collect children as they stand at that call and not only those of the
        // template.
        var button = new Node("button", panel.Node).AddComponent<WorldBuildingButton>();
        button.Node.AddComponent(new DataBind { key = "button" }).MakeModuleButton("m");

        panel.InitDataBind();
        panel.FillDataBind();
        button.OnTabClick();

        Assert.Equal("Cancel", panel["caption"].Text.Text);
        Assert.Equal(["else", "finally"], noted);
    }

    private sealed class WorldPanel : WorldObjectDataBind;

    private sealed class Recorder : UIViewDataBind
    {
        public List<string> Bound { get; } = [];

        protected override void Bind(DataBind element) => Bound.Add(element.key);
    }
}
