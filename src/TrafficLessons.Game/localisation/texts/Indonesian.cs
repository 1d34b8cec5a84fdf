/*
 * Supplies the Indonesian lesson wording as one object, with one instruction that differs by
 * scene. The look-both-ways sentence is a shared constant, used for the topic itself and, with an
 * added ending, for the scene "pedestre3". The other topics have a single instruction each.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Indonesian (language 7).</summary>
internal static class IndonesianTexts
{
    /// <summary>
    /// Edit the sentence here and both the topic and its "pedestre3" variant follow. As a constant
    /// it is fixed at compile time, so it does not depend on the order in which static members are
    /// initialised.
    /// </summary>
    private const string LookBothWaysInstruction = "Lihat ke kiri dan ke kanan sebelum menyeberang jalan";

    /// <summary>
    /// The scene entry replaces no topic text: VoicePrompts asks by topic alone, without a scene
    /// name, so its SpokenText is the sentence without the added ending. The key must match the
    /// scene name exactly, because a dictionary with the default comparer is case-sensitive.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 7,
        loseText: "HORMATI ATURAN LALU LINTAS",
        winText: "KERJA BAGUS",
        stopSign: new(
            "Tanda berhenti",
            "Selalu berhenti di persimpangan yang ada tanda berhenti"),
        crosswalk: new(
            "Zebra cross",
            "Tunggu sampai pejalan kaki selesai menyeberangi zebra cross"),
        trafficLight: new(
            "Lampu lalu lintas",
            "Patuhi lampu lalu lintas: Hijau: Jalan / Kuning: Hati-hati / Merah: Berhenti"),
        speedBump: new(
            "Polisi tidur",
            "Kurangi kecepatan saat melewati polisi tidur"),
        speedLimit: new(
            "Batas kecepatan",
            "Kurangi kecepatan di jalan yang kecepatannya dibatasi"),
        roadWorks: new(
            "Perbaikan jalan",
            "Hindari perbaikan jalan! Berkendaralah dengan hati-hati!"),
        mandatoryDirection: new(
            "Arah wajib",
            "Ikuti arah yang diwajibkan! Perhatikan rambu-rambunya!"),
        roundabout: new(
            "Bundaran",
            "Di bundaran, kendaraan yang sedang berputar di dalamnya didahulukan! Tunggu kendaraan itu lewat, lalu lanjutkan perjalanan!"),
        emergencyVehicles: new(
            "Kendaraan darurat",
            "Kendaraan darurat yang sedang bertugas selalu didahulukan!"),
        pedestrianLight: new(
            "Lampu penyeberangan",
            "Perhatikan lampu penyeberangan! Merah = BERHENTI, Hijau = JALAN"),
        lookBothWays: new("Lihat sebelum menyeberang", LookBothWaysInstruction),
        footbridge: new(
            "Jembatan penyeberangan",
            "Selalu gunakan jembatan penyeberangan di tempat yang ramai mobil"),
        // The first look-both-ways lesson ends its instruction with a full stop of its own.
        sceneInstructions: new Dictionary<string, string> { ["pedestre3"] = LookBothWaysInstruction + "。" });
}
