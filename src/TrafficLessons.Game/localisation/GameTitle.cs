namespace TrafficLessons.Game.Localisation;

/// <summary>The game's name in each of its languages, by language index.</summary>
public static class GameTitle
{
    private static readonly string[] ByIndex =
    [
        "Lições de Trânsito",        // Portuguese
        "Traffic Lessons",           // English
        "Уроки дорожного движения",  // Russian
        "Lecciones de Tráfico",      // Spanish
        "交通安全レッスン",             // Japanese
        "交通安全课",                  // Chinese
        "Pelajaran Lalu Lintas",     // Indonesian
        "Leçons de Circulation",     // French
        "यातायात के पाठ",              // Hindi
        "Lezioni di Strada",         // Italian
        "دروس المرور",                // Arabic
        "Verkehrsschule",            // German
        "Μαθήματα Κυκλοφορίας",      // Greek
        "교통 안전 교실",               // Korean
    ];

    /// <summary>The name in language 1 to 14; English for any other index.</summary>
    public static string For(int lingua) => Languages.IsValid(lingua) ? ByIndex[lingua - Languages.First] : ByIndex[Languages.English - 1];
}
