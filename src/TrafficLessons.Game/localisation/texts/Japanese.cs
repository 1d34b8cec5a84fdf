/*
 * Supplies the win and lose messages and twelve lesson topics in Japanese as one LanguageTexts
 * value. The set is built once, when the static property is initialised, and later reads return
 * that same object. Each topic is a pair: a short name first, then the instruction for the child.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Japanese (language 5).</summary>
/// <remarks>The instructions are in kana with spaces between phrases, as in books for young children.</remarks>
internal static class JapaneseTexts
{
    /// <summary>
    /// The 5 equals what the menu's lingua5 button stores under SettingsKeys.Language, so the two
    /// must change together. Both light topics call the go light あお (blue), the usual Japanese word
    /// for a green traffic light.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 5,
        loseText: "交通ルールを尊重する",
        winText: "よくやった",
        stopSign: new(
            "サインストップ",
            "「とまれ」の ひょうしきが ある こうさてんでは、 かならず とまろう"),
        crosswalk: new(
            "おうだんほどう",
            "ほこうしゃが おうだんほどうを わたりおわるまで まとう"),
        trafficLight: new(
            "しんごう",
            "しんごうを まもろう： あお： すすめ / きいろ： ちゅうい / あか： とまれ"),
        speedBump: new(
            "ハンプ",
            "ハンプの うえを とおる ときは スピードを おとそう"),
        speedLimit: new(
            "そくど せいげん",
            "そくど せいげんの ある みちでは スピードを おとそう"),
        roadWorks: new(
            "どうろ こうじ",
            "こうじの ばしょを よけよう！ ちゅういして はしろう！"),
        mandatoryDirection: new(
            "してい ほうこう",
            "きめられた ほうこうに すすもう！ ひょうしきに ちゅうい！"),
        roundabout: new(
            "ロータリー",
            "ロータリーでは、 なかを まわっている くるまが ゆうせんだよ！ その くるまが とおりすぎてから すすもう！"),
        emergencyVehicles: new(
            "きんきゅう じどうしゃ",
            "しごとちゅうの きんきゅう じどうしゃは いつも ゆうせんだよ！"),
        pedestrianLight: new(
            "ほこうしゃ しんごう",
            "ほこうしゃ しんごうに ちゅういしよう！ あか = とまれ、 あお = すすめ"),
        lookBothWays: new(
            "わたる まえに みよう",
            "みちを わたる まえに、 みぎと ひだりを よく みよう"),
        footbridge: new(
            "ほどうきょう",
            "くるまが おおい ところでは、 かならず ほどうきょうを わたろう"));
}
