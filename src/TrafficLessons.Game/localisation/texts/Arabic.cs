/*
 * Supplies the Arabic wording of the twelve topics, plus the lose and win texts, as one object
 * built when the class is first used. Other code asks LessonTextTable for a language by index:
 * VoicePrompts then reads each topic's instruction, and the walking lessons read the lose and win
 * texts. The class holds data and has no logic of its own.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Arabic (language 11).</summary>
internal static class ArabicTexts
{
    /// <summary>
    /// The index must agree with the other tables in language order: for the walking lessons, 11 -
    /// 1 = 10 selects "ar" from the voice codes. On screen the traffic light line keeps its " / "
    /// separators, while VoicePrompts.SpokenForm turns each into ", " for speech.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 11,
        loseText: "احترام قواعد الحركة",
        winText: "عمل جيد",
        stopSign: new(
            "علامة التوقف",
            "توقف دائمًا عند التقاطعات التي فيها علامة التوقف"),
        crosswalk: new(
            "ممر المشاة",
            "انتظر حتى يعبر المشاة الممر بالكامل"),
        trafficLight: new(
            "إشارة المرور",
            "أطع إشارة المرور: الأخضر: تقدّم / الأصفر: انتبه / الأحمر: قف"),
        speedBump: new(
            "مطب",
            "خفّف السرعة عند المرور فوق المطب"),
        speedLimit: new(
            "حد السرعة",
            "خفّف السرعة في الطرق المحددة السرعة"),
        roadWorks: new(
            "أعمال على الطريق",
            "تجنّب أعمال الطريق! قُد بانتباه!"),
        mandatoryDirection: new(
            "اتجاه إجباري",
            "اتبع الاتجاه الإجباري! انتبه إلى اللافتات!"),
        roundabout: new(
            "دوّار",
            "في الدوّار، الأولوية للمركبة التي تسير فيه! انتظر حتى تمرّ المركبة ثم تابع!"),
        emergencyVehicles: new(
            "مركبات الطوارئ",
            "مركبات الطوارئ أثناء عملها لها الأولوية دائمًا!"),
        pedestrianLight: new(
            "إشارة المشاة",
            "انتبه إلى إشارة المشاة! الأحمر = قف، الأخضر = اعبر"),
        lookBothWays: new(
            "انظر قبل أن تعبر",
            "انظر إلى الجهتين قبل عبور الشارع"),
        footbridge: new(
            "جسر المشاة",
            "استخدم دائمًا جسر المشاة في الأماكن المزدحمة بالسيارات"));
}
