/*
 * Shows the daily reward cycle and pays out the current day. PrepareForInAnimation reads the
 * stored day and calls Init, which checks the configured prizes, shifts the row to today and wires
 * today's button to ClaimButton. A claim first moves the stored day and date forward and saves,
 * then opens a RewardPopup whose own claim button grants the prize. Progress lives in the game's
 * store, reached through DailyRewardCalendar; without a game the screen falls back to day 0 and a
 * claim does nothing.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Features.Store;
using Somara.Game.Services.Analytics;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Daily;

/// <summary>The twelve-day row of daily rewards; today's box claims the day's prize into a <see cref="RewardPopup"/>.</summary>
public sealed class DailyRewardScreen : BaseScreen
{
    public const float MINIMIZE_LIMIT_SECONDS = 5f;

    private readonly Func<GameManager?> m_game;

    /// <summary>
    /// List position equals day index and must stay so: SetOrder rearranges the nodes on screen,
    /// not this list.
    /// </summary>
    public readonly List<DailyRewardBox> dailyRewardBoxes = new();
    /// <summary>
    /// Init picks by position: 0 for today, 1 for past days, 2 for days to come.
    /// </summary>
    public readonly Engine.Util.Color4[] bgSprites;
    public readonly LayoutGroup horizontalLayoutGroup;
    public readonly UiNode row;
    public int currentIndex;
    public DailyRewardData dailyRewardData = DailyRewardData.Default();
    public string spinSprite = SpriteNames.SPIN;
    public string speed2XSprite = SpriteNames.BOOST;
    public string diamondSprite = SpriteNames.DIAMOND;
    public string timeTravelSprite = SpriteNames.TIME_TRAVEL;

    /// <summary>The popup of the last claim, until it is destroyed.</summary>
    public RewardPopup? lastPopup { get; private set; }

    public DailyRewardScreen(Func<GameManager?>? game = null)
    {
        m_game = game ?? (() => GameManager.Instance);
        var theme = Theme.Current;
        bgSprites = new[] { theme.Primary, theme.Secondary, theme.Card };
        var tint = UiFactory.Backdrop(contextObject);
        contextObject.AddComponent(new PopUpScreenAnimation { tintImage = tint });
        var panel = UiFactory.Panel(contextObject, "panel", new Vector2(1040, 760)).Node;
        var title = UiFactory.Label(panel, "title", "Daily Rewards", Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(900, 90));
        var viewport = panel.AddChild("rowViewport").Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1000, DailyRewardBox.HEIGHT + 20));
        viewport.AddComponent<ClipMask>();
        row = viewport.AddChild("row");
        row.AnchorMin = new Vector2(0, 0.5f);
        row.AnchorMax = new Vector2(0, 0.5f);
        row.Pivot = new Vector2(0, 0.5f);
        // The 12 has to match DAY_COUNT; 12 × (250 + 16) gives 3192, counting one gap after the
        // last box.
        row.SizeDelta = new Vector2(12 * (DailyRewardBox.WIDTH + 16f), DailyRewardBox.HEIGHT);
        horizontalLayoutGroup = row.AddComponent<LayoutGroup>();
        horizontalLayoutGroup.Direction = LayoutDirection.Horizontal;
        horizontalLayoutGroup.Spacing = 16f;
        for (var i = 0; i < DailyRewardCalendar.DAY_COUNT; i++) dailyRewardBoxes.Add(new DailyRewardBox(row, i));
    }

    /// <summary>
    /// Builds a new calendar on each read, which is harmless because the day and date are kept in
    /// the store, not in the object.
    /// </summary>
    public DailyRewardCalendar? Calendar => m_game() is { } game ? new DailyRewardCalendar(game.gameDatabase.Store, game.now) : null;

    /// <summary>Whether start-up (or the offline screen) should open this screen now.</summary>
    public bool ShouldShow() => (Constants.dailyRewardData?.dailyRewardEnable ?? false) && Calendar?.IsDailyRewardAvailable() == true;

    public bool IsFirstTimeAppStart() => Calendar?.IsFirstTimeAppStart() ?? false;
    public void SetCurrentTimeForDailyReward() => Calendar?.SetCurrentTimeForDailyReward();
    public void SetNextDateForDailyReward() => Calendar?.SetNextDateForDailyReward();
    public bool IsDailyRewardAvailable() => Calendar?.IsDailyRewardAvailable() ?? false;

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        currentIndex = Calendar?.CurrentDay(dailyRewardBoxes.Count) ?? 0;
        Init();
    }

    public void Init()
    {
        dailyRewardData = DailyRewardPrize.Checked(Constants.dailyRewardData);
        // Written back so that ShouldShow and the next Init work from the checked record, not a
        // rejected one.
        Constants.dailyRewardData = dailyRewardData;
        SetOrder(currentIndex);
        for (var i = 0; i < dailyRewardBoxes.Count; i++)
        {
            var box = dailyRewardBoxes[i];
            SetData(box, dailyRewardData.dailyData[i]);
            box.index = i;
            // Init runs again on each opening; without this, old listeners would pile up and one
            // press would claim several times.
            box.claimButton.RemoveAllListeners();
            var today = i == currentIndex;
            box.claimButton.Node.Active = today;
            box.raysImage.Node.Active = today;
            if (today)
            {
                box.dayText.Text = ShopUi.Text("daily_rewards_tx2");
                box.claimButton.AddListener(() => ClaimButton(box));
                box.markImage.Node.Active = false;
                box.nextText.Node.Active = false;
                box.bgImage.Color = bgSprites[0];
                continue;
            }
            box.dayText.Text = ShopUi.Text("daily_rewards_tx5") + " " + (i + 1);
            // Compares plain indexes, not screen positions: on day 0 no box is past, although days
            // 7 to 11 stand to its left.
            var past = i < currentIndex;
            box.markImage.Node.Active = past;
            box.nextText.Node.Active = !past;
            box.bgImage.Color = bgSprites[past ? 1 : 2];
        }
    }

    public void SetOrder(int today)
    {
        var order = DailyRewardRow.Order(today, dailyRewardBoxes.Count);
        // Filling positions from left to right keeps boxes already placed where they are. With
        // today = 2 the row reads 9, 10, 11, 0, 1, 2 and onwards.
        for (var p = 0; p < order.Length; p++) dailyRewardBoxes[order[p]].node.SetSiblingIndex(p);
        // today's box, sixth from the left, sits in the middle of the visible part
        var step = DailyRewardBox.WIDTH + horizontalLayoutGroup.Spacing;
        // 500 is half the viewport's width. Today's centre lies 5 × 266 + 125 = 1455 into the row,
        // so the row moves to -955.
        row.AnchoredPosition = new Vector2(500f - (DailyRewardRow.TODAY_POSITION * step + DailyRewardBox.WIDTH / 2f), 0);
    }

    /// <summary>
    /// An unknown reward type hides the icon and blanks both texts; the claim for such a day then
    /// yields 0 diamonds.
    /// </summary>
    public void SetData(DailyRewardBox box, DailyRewardDayData day)
    {
        box.dailyRewardDayData = day;
        (string? icon, string num, string next) = day.rewardType switch
        {
            DailyRewardData.REWARD_TYPE_SPIN => (spinSprite, "+" + day.value, "daily_rewards_tx6"),
            DailyRewardData.REWARD_TYPE_SPEED_2X => (speed2XSprite, day.value + " " + ShopUi.Text("second_t1"), "gameplay_b4"),
            DailyRewardData.REWARD_TYPE_DIAMONDS => (diamondSprite, "+" + day.value, "daily_rewards_tx7"),
            DailyRewardData.REWARD_TYPE_TIME_TRAVEL => (timeTravelSprite, day.value + " " + ShopUi.Text("second_t1"), "gameplay_b6"),
            _ => ((string?)null, "", ""),
        };
        box.diamondImage.Sprite = icon;
        box.diamondImage.Node.Active = icon != null;
        box.rewardNum.Text = num;
        box.nextText.Text = next.Length == 0 ? "" : ShopUi.Text(next);
    }

    public void ClaimButton(DailyRewardBox box)
    {
        if (m_game() is not { } game || Calendar is not { } calendar) return;
        // Taken before Advance changes currentIndex: claiming index 11 reports day 12 while the
        // stored day wraps to 0.
        var claimedDay = currentIndex + 1;
        currentIndex = calendar.Advance(currentIndex, dailyRewardBoxes.Count);
        AnalyticsManager.LogCustomEvent("daily_reward");
        ShopUi.Click();
        this.Hide();

        var prize = DailyRewardPrize.For(box.dailyRewardDayData, claimedDay);
        if (prize.DiamondsEvent != null) AnalyticsManagerExtension.TriggerEventForDiamondsGained(prize.DiamondsEvent);
        // Due tomorrow at the stored time of day: with 09:30 stored, a claim at 21:00 opens the
        // next reward at 09:30 the following morning.
        calendar.SetNextDateForDailyReward();
        // the day has moved on; a crash before the popup's claim must not offer it twice
        game.gameDatabase.Store.Save();

        var popup = RewardPopup.Create(this);
        lastPopup = popup;
        if (popup is null)
        {
            // With no popup there is no second button to press, so the prize is granted at once.
            game.GiveRewardToUser(prize.Type, prize.Amount);
            return;
        }
        // The prize is granted only from this callback. It was fixed before the popup opened, so
        // later changes to currentIndex or the box don't affect it.
        popup.onClaimBtnClicked = p =>
        {
            p.DestroyScreen();
            game.GiveRewardToUser(prize.Type, prize.Amount);
        };
        popup.StartAnimation(prize.Type, prize.Settings);
        popup.onAppMinimize = (paused, resumed) =>
        {
            // A pause of exactly 5 seconds still keeps the popup. Beyond that the prize can't be
            // claimed again, because the new day and date are already saved.
            if (resumed - paused <= MINIMIZE_LIMIT_SECONDS) return;
            Logger.Log("Daily reward popup left in the background too long; the prize is lost");
            popup.DestroyScreen();
        };
    }
}
