namespace Somara.Game.Services.Sdk.Sandbox;

/// <summary>One order waiting for the player's answer in the sandbox dialog; answered at most once.</summary>
public sealed class SandboxPurchaseRequest
{
    private Action<PurchaseOutcome>? m_answer;

    internal SandboxPurchaseRequest(string productId, string price, Action<PurchaseOutcome> answer)
    {
        ProductId = productId;
        Price = price;
        m_answer = answer;
    }

    public string ProductId { get; }

    /// <summary>The price as shown, with its currency sign.</summary>
    public string Price { get; }

    public bool IsAnswered => m_answer is null;

    public void Buy() => Answer(PurchaseOutcome.Success);

    public void Cancel() => Answer(PurchaseOutcome.Cancel);

    private void Answer(PurchaseOutcome outcome)
    {
        var answer = m_answer;
        m_answer = null;
        answer?.Invoke(outcome);
    }
}
