// The sample SDK panel's button labels, Chinese and English, by button node; the phrase table holds the same texts for the fonts.
namespace Zorvel.Game.Content;

public static class SdkSampleLabels
{
    public const string LabelLanguage = "Simplified Chinese";

    /// <summary>(node, Chinese, English) for every label the panel writes.</summary>
    public static readonly IReadOnlyList<(string Node, string Chinese, string English)> All =
    [
        ("gift_exchange", "礼包兑换", "GIFT EXCHANGE"),
        ("show_inters", "插屏", "SHOW INTERS"),
        ("show_splash", "开屏", "SHOW SPLASH"),
        ("show_video", "视频", "SHOW VIDEO"),
        ("banner_show", "展示横幅", "SHOW BANNER"),
        ("banner_hide", "隐藏横幅", "HIDE BANNER"),
        ("rate", "评价", "RATE APP"),
        ("show_elect", "展示互推", "SHOW ELECT"),
        ("MustText", "必接", "MUST"),
        ("ChooseText", "选接", "CHOOSE"),
        // The language button names the other language.
        ("translation", "English", "Chinese"),
    ];

    public static string For(string node, bool english)
    {
        foreach (var (name, zh, en) in All)
        {
            if (name == node)
            {
                return english ? en : zh;
            }
        }
        throw new ArgumentException($"no sample label for {node}", nameof(node));
    }
}
