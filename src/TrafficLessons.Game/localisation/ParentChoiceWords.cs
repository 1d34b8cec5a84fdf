namespace TrafficLessons.Game.Localisation;

/// <summary>The words under the pictures of the parents' choices page.</summary>
public enum ParentChoiceWord
{
    Music,
    Voice,
    Effects,
    TapToMove,
    CalmPace,
    ReducedMotion,
    LargeText,
    TrafficRight,
    TrafficLeft,
}

/// <summary>The parents' choices page's words in each of the fourteen languages, in language index order.</summary>
public static class ParentChoiceWords
{
    // One row a word, one column a language: pt, en, ru, es, ja, zh, id, fr, hi, it, ar, de, el, ko.
    private static readonly string[][] Rows =
    [
        ["Música", "Music", "Музыка", "Música", "音楽", "音乐", "Musik", "Musique", "संगीत", "Musica", "الموسيقى", "Musik", "Μουσική", "음악"],
        ["Voz", "Voice", "Голос", "Voz", "声", "语音", "Suara", "Voix", "आवाज़", "Voce", "الصوت", "Stimme", "Φωνή", "목소리"],
        ["Efeitos sonoros", "Sound effects", "Звуки", "Efectos de sonido", "効果音", "音效", "Efek suara", "Bruitages", "ध्वनि प्रभाव", "Effetti sonori", "المؤثرات الصوتية", "Geräusche", "Ήχοι", "효과음"],
        ["Tocar para andar", "Tap to move", "Нажать, чтобы ехать", "Tocar para avanzar", "タップで進む", "点一下就走", "Ketuk untuk jalan", "Toucher pour avancer", "छूकर चलाएँ", "Tocca per andare", "انقر للتحرك", "Tippen zum Fahren", "Άγγιξε για κίνηση", "눌러서 움직이기"],
        ["Ritmo calmo", "Calm pace", "Спокойный темп", "Ritmo tranquilo", "ゆっくり", "慢速", "Tempo santai", "Rythme calme", "धीमी रफ़्तार", "Ritmo calmo", "وتيرة هادئة", "Ruhiges Tempo", "Ήρεμος ρυθμός", "느린 속도"],
        ["Menos movimento", "Less motion", "Меньше движения", "Menos movimiento", "動きを減らす", "减少动画", "Kurangi gerakan", "Moins d'animations", "कम हलचल", "Meno movimento", "حركة أقل", "Weniger Bewegung", "Λιγότερη κίνηση", "움직임 줄이기"],
        ["Texto grande", "Large text", "Крупный текст", "Texto grande", "大きな文字", "大字体", "Teks besar", "Grand texte", "बड़े अक्षर", "Testo grande", "نص كبير", "Große Schrift", "Μεγάλα γράμματα", "큰 글씨"],
        ["Trânsito pela direita", "Traffic keeps right", "Правостороннее движение", "Circulación por la derecha", "右側通行", "靠右行驶", "Lajur kanan", "Circulation à droite", "दाईं ओर यातायात", "Guida a destra", "القيادة على اليمين", "Rechtsverkehr", "Κυκλοφορία δεξιά", "우측 통행"],
        ["Trânsito pela esquerda", "Traffic keeps left", "Левостороннее движение", "Circulación por la izquierda", "左側通行", "靠左行驶", "Lajur kiri", "Circulation à gauche", "बाईं ओर यातायात", "Guida a sinistra", "القيادة على اليسار", "Linksverkehr", "Κυκλοφορία αριστερά", "좌측 통행"],
    ];

    /// <summary>The word in the language of that index; English for an index that is not a language.</summary>
    public static string For(ParentChoiceWord word, int lingua)
    {
        int language = Languages.IsValid(lingua) ? lingua : Languages.English;
        return Rows[(int)word][language - Languages.First];
    }
}
