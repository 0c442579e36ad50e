namespace Vorlund.Client.UI;

// The strip's motions: a snap back, a turn to the next page or the one before, and the pages swapping roles after a turn.
public sealed partial class QVGridPackage
{
    private void UpdateBounds()
    {
        var (y, z) = (scrollView?.LocalPosition.Y ?? 0, scrollView?.LocalPosition.Z ?? 0);
        frontBounds = new Vector3(RestX(pageIndex - 1), y, z);
        behindBounds = new Vector3(RestX(pageIndex + 1), y, z);
    }

    private void CheckAnimateBounds()
    {
        if (StripX < behindBounds.X)
            scrollView?.LocalPosition = behindBounds;
        else if (StripX > frontBounds.X)
            scrollView?.LocalPosition = frontBounds;
    }

    /// <summary>Snaps back, or turns when the drag ended more than half a page away and there is a page that way.</summary>
    private void AnimateScrollView()
    {
        var away = StripX - RestX(pageIndex);
        if (MathF.Abs(away) <= PageWidth / 2)
            BackAnimation();
        else if (away < 0 ? pageIndex < pageCount - 1 : pageIndex > 0)
            PageAnimate(front: away > 0);
        else
            animateScroll = false;
    }

    private void AnimatePageView()
    {
        if (!MoveTowards(RestX(autoPageFront ? pageIndex - 1 : pageIndex + 1)))
            return;
        animatePage = false;
        BringIntoReach(autoPageFront);
    }

    private void BackAnimation()
    {
        if (MoveTowards(RestX(pageIndex)))
            animateScroll = false;
    }

    private void PageAnimate(bool front)
    {
        if (!MoveTowards(RestX(front ? pageIndex - 1 : pageIndex + 1)))
            return;
        animateScroll = false;
        BringIntoReach(front);
    }

    /// <summary>One frame of a motion; true when it has arrived, which starts the next motion's time from 0.</summary>
    private bool MoveTowards(float target)
    {
        aniTimeIndex += Clock.DeltaTime;
        if (aniTimeIndex < animationTime)
        {
            scrollView?.SetLocalPositionX(StripX + Maths.Clamp01(aniTimeIndex / animationTime) * (target - StripX));
            return false;
        }
        scrollView?.SetLocalPositionX(target);
        aniTimeIndex = 0;
        return true;
    }

    /// <summary>The page that falls out of reach moves to the far side, where the next page of the turn will lie.</summary>
    private void BringIntoReach(bool front)
    {
        if (front)
        {
            PlacePage(behindPage, pageIndex - 2);
            PlacePage(frontPage, pageIndex - 1);
        }
        else
        {
            PlacePage(frontPage, pageIndex + 2);
            PlacePage(behindPage, pageIndex + 1);
        }
        PlacePage(centerPage, pageIndex);
        PageExchage(front);
    }

    /// <summary>The pages swap roles, and only the one that came into reach is filled again.</summary>
    private void PageExchage(bool front)
    {
        if (front && pageIndex > 0)
        {
            (behindPage!.order, frontPage!.order, centerPage!.order) =
                (PagePosition.Pos_Front, PagePosition.Pos_Center, PagePosition.Pos_Behind);
            pageIndex--;
        }
        else if (!front && pageIndex < pageCount)
        {
            (centerPage!.order, behindPage!.order, frontPage!.order) =
                (PagePosition.Pos_Front, PagePosition.Pos_Center, PagePosition.Pos_Behind);
            pageIndex++;
        }
        InvalidPageView();
        InvalidPageData(front ? InvalidDataType.InvalidDataType_FrontPage : InvalidDataType.InvalidDataType_NextPage);
        UpdateBounds();
        OnPageChange?.Invoke(centerPage!.Node, pageIndex);
        EngineLog.Info($"PageIndex:{pageIndex}");
    }
}
