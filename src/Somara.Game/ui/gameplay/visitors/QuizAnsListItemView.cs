/*
 * Builds one answer row: a card that is also a button, with a label stretched over it.
 * QuizGameView fills the text, colour and listener each time it shows a question.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>One answer row of the quiz.</summary>
public sealed class QuizAnsListItemView
{
    public readonly RichText text;
    public readonly Image bg;
    public readonly Button button;
    /// <summary>
    /// Set by QuizGameView.Display, which also picks the row's click handler from it.
    /// </summary>
    public bool isCorrectAns;

    public QuizAnsListItemView(UiNode parent, string name, float y)
    {
        var card = UiFactory.Card(parent, name, new Vector2(800, 120));
        card.Node.Place(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(800, 120));
        bg = card;
        button = card.Node.AddComponent<Button>();
        text = UiFactory.Label(card.Node, nameof(text), "", Theme.FONT_BODY, bold: true);
        text.Node.Stretch(24, 8, 24, 8);
    }
}
