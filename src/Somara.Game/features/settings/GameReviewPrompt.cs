using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Store;

namespace Somara.Game.Features.Settings;

/// <summary>When the store rating prompt may show: at the listed unlock counts, a limited number of times, never after the player agreed.</summary>
public sealed class GameReviewPrompt
{
    public const string REVIEW_POPUP_KEY = "review-popup";
    public const string REVIEW_POPUP_COUNT_KEY = "review-popup-count";

    private readonly Func<int> m_elementUnlockCount;
    private readonly Func<IReadOnlyList<int>> m_displayAt;
    private readonly Action m_show;

    /// <param name="elementUnlockCount">The game data's count of unlocked elements.</param>
    /// <param name="displayAt">The unlock counts of <see cref="Constants.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK"/>, parsed.</param>
    /// <param name="show">Shows the review popup.</param>
    public GameReviewPrompt(Func<int> elementUnlockCount, Func<IReadOnlyList<int>> displayAt, Action show)
    {
        m_elementUnlockCount = elementUnlockCount ?? throw new ArgumentNullException(nameof(elementUnlockCount));
        m_displayAt = displayAt ?? throw new ArgumentNullException(nameof(displayAt));
        m_show = show ?? throw new ArgumentNullException(nameof(show));
    }

    /// <summary>True when the popup was shown.</summary>
    public bool DisplayGameReviewIfConditionMatch()
    {
        int count = m_elementUnlockCount();
        Logger.Log("elementUnlockCount " + count);
        if (count <= 0 || !(m_displayAt() ?? Array.Empty<int>()).Contains(count)) return false;
        if (DataManager.GetBool(REVIEW_POPUP_KEY, false)) return false;
        int shown = DataManager.GetInt(REVIEW_POPUP_COUNT_KEY, 0);
        if (shown >= Constants.REVIEW_POPUP_MAX_LIMIT) return false;
        DataManager.SetInt(REVIEW_POPUP_COUNT_KEY, shown + 1);
        m_show();
        return true;
    }

    /// <summary>The player chose to rate; the prompt never comes back.</summary>
    public static void MarkAgreed()
    {
        DataManager.SetBool(REVIEW_POPUP_KEY, true);
        DataManager.Save();
    }
}
