/*
 * Keeps a labelled strip along the bottom of a UI layer in step with the SDK's banner state. The
 * constructor builds the node, takes the current state and then follows BannerChanged, which only
 * switches the node on or off. Dispose undoes the event, the localization hook and the node, so
 * whoever creates the strip must dispose it.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Services.Ads;
using Somara.Game.Services.Localization;
using Somara.Game.Services.Sdk;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Sdk;

/// <summary>The simulated banner advertisement: a strip across the bottom 200 units while the SDK shows a banner.</summary>
public sealed class BannerStrip : IDisposable
{
    public const string NODE_NAME = "BannerStrip";
    public const string LABEL = "Simulated banner advertisement";
    public const string LABEL_KEY = "banner_simulated";

    private readonly SdkAdvertisement m_ads;
    private readonly UiNode m_node;
    private readonly LocalizationUIText m_text;

    public BannerStrip(UiNode layer, SdkAdvertisement ads)
    {
        m_ads = ads;
        m_node = layer.AddChild(NODE_NAME);
        m_node.AnchorMin = new Vector2(0, 1);
        m_node.AnchorMax = new Vector2(1, 1);
        m_node.Pivot = new Vector2(0.5f, 1);
        m_node.AnchoredPosition = Vector2.Zero;
        // The anchors already span the layer from left to right, so a width delta of 0 means full
        // width; only the height is given.
        m_node.SizeDelta = new Vector2(0, AdBanner.BANNER_HEIGHT);
        var image = m_node.AddComponent<Image>();
        image.Color = new Color4(0.93f, 0.93f, 0.95f, 1f);
        var label = UiFactory.Label(m_node, "label", LABEL, Theme.FONT_BODY);
        label.Node.Stretch();
        label.Alignment = TextAlignment.Center;
        label.Color = new Color4(0.25f, 0.25f, 0.3f, 1f);
        // in the player's language, and again whenever it changes
        m_text = new LocalizationUIText(t => label.Text = string.IsNullOrEmpty(t) ? LABEL : t, LABEL_KEY);
        m_text.OnEnable();
        // The event reports changes only, so a banner already showing has to be picked up here.
        m_node.Active = ads.IsBannerShown;
        ads.BannerChanged += OnBannerChanged;
    }

    private void OnBannerChanged(bool shown) => m_node.Active = shown;

    public void Dispose()
    {
        m_ads.BannerChanged -= OnBannerChanged;
        m_text.OnDisable();
        m_node.RemoveFromParent();
    }
}
