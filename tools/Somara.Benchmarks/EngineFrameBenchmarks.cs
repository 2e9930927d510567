/*
 * Measures FrameLoop.Step over a prepared UI tree. Setup builds the nodes, hooks the draw-list
 * build into the loop's DrawPhase and starts the tweens, so Frame needs only one Step call to
 * cover them. TweensMoveNodes selects what the tweens change.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Somara.Engine.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Benchmarks;

/// <summary>One engine frame of a busy screen: 2,000 idle nodes, 200 running tweens, the draw list built as the renderer does.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private FrameLoop m_loop = null!;
    private UiRoot m_ui = null!;

    [Params(true, false)]
    public bool TweensMoveNodes;

    [GlobalSetup]
    public void Setup()
    {
        m_loop = new FrameLoop();
        m_ui = new UiRoot();
        var screen = m_ui.Screens.AddChild("Screen").Stretch();
        var nodes = new List<UiNode>();
        // 200 cards of one row and nine parts make 2,000 nodes; only the rows go into the list,
        // which gives the tween loop its 200 targets.
        for (int card = 0; card < 200; card++)
        {
            var row = screen.AddChild("card" + card).Place(new Vector2(0, 0), new Vector2(40, 40 + card * 9), new Vector2(1000, 190));
            row.AddComponent<Image>().Color = new Color4(0.2f, 0.3f, 0.4f, 0.85f);
            nodes.Add(row);
            for (int i = 0; i < 9; i++)
            {
                var child = row.AddChild("part" + i).Place(new Vector2(0, 0), new Vector2(10 + i * 100, 20), new Vector2(90, 60));
                if (i % 2 == 0) child.AddComponent<RichText>().Text = "Leg bones " + i;
                else child.AddComponent<Image>().CornerRadius = 12;
            }
        }
        m_loop.DrawPhase += _ => m_ui.DrawList.Build();
        for (int t = 0; t < 200; t++)
        {
            var node = nodes[t];
            var image = node.GetComponent<Image>()!;
            // One case changes a row's position, the other only its image's alpha, so the two
            // results separate layout movement from a colour change.
            if (TweensMoveNodes)
                m_loop.Tweens.Vector2(node, () => node.AnchoredPosition, v => node.AnchoredPosition = v, node.AnchoredPosition + new Vector2(5, 0), 1e6f);
            else
                m_loop.Tweens.Float(image, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0.1f, 1e6f);
        }
        // Steps three frames before timing, to keep first-frame work out of the result.
        for (int i = 0; i < 3; i++) m_loop.Step(1 / 60.0);
    }

    [Benchmark]
    public void Frame() => m_loop.Step(1 / 60.0);
}
