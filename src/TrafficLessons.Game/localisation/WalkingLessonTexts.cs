namespace TrafficLessons.Game.Localisation;

/// <summary>One spoken instruction of the walking lessons "pedestre6" to "pedestre8".</summary>
/// <param name="Key">Clip name: the language's voice code + "ped6", "ped7" or "ped8".</param>
public sealed record WalkingLessonPrompt(string Key, string Scene, int Lingua, string SpokenText);

/// <summary>
/// The titles and instructions of the three walking lessons that follow the footbridge: "pedestre6"
/// (cars coming out between parked cars), "pedestre7" (wait until the cars have stopped; not every
/// car stops) and "pedestre8" (the walk to school: a light, a street without one, the footbridge).
/// They are not rows of the lesson text table; the lessons show them in the chosen language
/// themselves, and every language speaks its own instruction.
/// </summary>
public static class WalkingLessonTexts
{
    public static readonly IReadOnlyList<string> Scenes = ["pedestre6", "pedestre7", "pedestre8"];

    /// <summary>The voice of each language for these prompts (index 1 to 14); Italian and Arabic speak their own.</summary>
    private static readonly string[] VoiceCodes = ["pt", "en", "ru", "es", "ja", "ch", "in", "fr", "hi", "it", "ar", "al", "gr", "co"];

    // Per language (index order), the title and instruction of "pedestre6", "pedestre7", "pedestre8".
    private static readonly TopicText[][] Texts =
    [
        [
            new("CARROS ESTACIONADOS", "Carros podem aparecer entre os carros estacionados. Pare, olhe e espere o carro passar"),
            new("ESPERE O CARRO PARAR", "Só atravesse quando os carros pararem. Olhe para os dois lados: nem todo carro para!"),
            new("CAMINHO DA ESCOLA", "No caminho da escola: espere o verde, olhe para os dois lados e use a passarela"),
        ],
        [
            new("PARKED CARS", "Cars can come out between parked cars. Stop, look and wait for the car to pass"),
            new("WAIT FOR CARS TO STOP", "Only cross when the cars have stopped. Look both ways: not every car stops!"),
            new("WALK TO SCHOOL", "On the way to school: wait for the green man, look both ways and use the footbridge"),
        ],
        [
            new("Припаркованные машины", "Из-за припаркованных машин может выехать машина. Остановись, посмотри и пропусти машину"),
            new("Дождись, пока машина остановится", "Переходи, только когда машины остановились. Посмотри в обе стороны: не каждая машина останавливается!"),
            new("Дорога в школу", "По дороге в школу: жди зелёного человечка, смотри в обе стороны и иди по пешеходному мосту"),
        ],
        [
            new("Coches aparcados", "Entre los coches aparcados puede salir un coche. Para, mira y deja pasar el coche"),
            new("Espera a que el coche pare", "Cruza solo cuando los coches estén parados. Mira a los dos lados: ¡no todos los coches paran!"),
            new("El camino al colegio", "De camino al colegio: espera el verde, mira a los dos lados y usa la pasarela"),
        ],
        [
            new("とまっている くるま", "とまっている くるまの あいだから くるまが でてくるよ。 とまって、 みて、 くるまが とおりすぎるのを まとう"),
            new("くるまが とまるまで まとう", "くるまが とまってから わたろう。 みぎと ひだりを みよう。 とまらない くるまも あるよ！"),
            new("がっこうへ いこう", "がっこうへ いく みち： あおに なるのを まって、 みぎと ひだりを みて、 ほどうきょうを わたろう"),
        ],
        [
            new("小心停着的车", "停着的车中间可能开出车来。先停下，看一看，等车开过去"),
            new("等车停下", "车停稳了再过马路。看看左右两边：不是每辆车都会停！"),
            new("上学路上", "上学路上：等绿灯亮，看看左右两边，走人行天桥"),
        ],
        [
            new("Mobil yang diparkir", "Mobil bisa muncul di antara mobil yang diparkir. Berhenti, lihat, dan tunggu mobil lewat"),
            new("Tunggu mobil berhenti", "Menyeberanglah hanya jika mobil sudah berhenti. Lihat ke kiri dan kanan: tidak semua mobil berhenti!"),
            new("Jalan ke sekolah", "Di jalan ke sekolah: tunggu lampu hijau, lihat ke kiri dan kanan, dan gunakan jembatan penyeberangan"),
        ],
        [
            new("Voitures garées", "Une voiture peut surgir entre les voitures garées. Arrête-toi, regarde et laisse passer la voiture"),
            new("Attends que la voiture s'arrête", "Traverse seulement quand les voitures sont arrêtées. Regarde des deux côtés : toutes les voitures ne s'arrêtent pas !"),
            new("Le chemin de l'école", "Sur le chemin de l'école : attends le bonhomme vert, regarde des deux côtés et prends la passerelle"),
        ],
        [
            new("खड़ी गाड़ियाँ", "खड़ी गाड़ियों के बीच से गाड़ी निकल सकती है। रुकें, देखें और गाड़ी को निकल जाने दें"),
            new("गाड़ी रुकने तक रुकें", "गाड़ियाँ रुक जाएँ, तभी सड़क पार करें। दोनों तरफ़ देखें: हर गाड़ी नहीं रुकती!"),
            new("स्कूल का रास्ता", "स्कूल जाते समय: हरे सिग्नल का इंतज़ार करें, दोनों तरफ़ देखें और फुट ओवरब्रिज से जाएँ"),
        ],
        [
            new("Auto parcheggiate", "Tra le auto parcheggiate può spuntare una macchina. Fermati, guarda e lascia passare la macchina"),
            new("Aspetta che l'auto si fermi", "Attraversa solo quando le auto si sono fermate. Guarda da entrambi i lati: non tutte le auto si fermano!"),
            new("La strada per la scuola", "Verso la scuola: aspetta il verde, guarda da entrambi i lati e usa la passerella"),
        ],
        [
            new("السيارات المتوقفة", "قد تخرج سيارة من بين السيارات المتوقفة. قف وانظر وانتظر حتى تمر السيارة"),
            new("انتظر حتى تتوقف السيارة", "اعبر فقط عندما تتوقف السيارات. انظر إلى الجهتين: ليست كل السيارات تتوقف!"),
            new("الطريق إلى المدرسة", "في الطريق إلى المدرسة: انتظر الإشارة الخضراء، وانظر إلى الجهتين، واستخدم جسر المشاة"),
        ],
        [
            new("Parkende Autos", "Zwischen parkenden Autos kann plötzlich ein Auto kommen. Bleib stehen, schau und lass das Auto vorbei"),
            new("Warte, bis das Auto hält", "Geh erst, wenn die Autos stehen. Schau nach links und rechts: Nicht jedes Auto hält an!"),
            new("Der Schulweg", "Auf dem Schulweg: Warte auf Grün, schau nach links und rechts und nimm die Fußgängerbrücke"),
        ],
        [
            new("Παρκαρισμένα αυτοκίνητα", "Ανάμεσα στα παρκαρισμένα αυτοκίνητα μπορεί να βγει αυτοκίνητο. Σταμάτα, κοίτα και άφησε το αυτοκίνητο να περάσει"),
            new("Περίμενε να σταματήσει το αυτοκίνητο", "Πέρασε μόνο όταν τα αυτοκίνητα έχουν σταματήσει. Κοίτα και από τις δύο πλευρές: δεν σταματούν όλα τα αυτοκίνητα!"),
            new("Ο δρόμος για το σχολείο", "Στον δρόμο για το σχολείο: περίμενε το πράσινο, κοίτα και από τις δύο πλευρές και πέρνα από την πεζογέφυρα"),
        ],
        [
            new("주차된 차 조심", "주차된 차 사이에서 차가 나올 수 있어요. 멈추고, 살펴보고, 차가 지나갈 때까지 기다리세요"),
            new("차가 멈출 때까지 기다리기", "차가 완전히 멈춘 뒤에 건너세요. 양쪽을 살펴보세요: 모든 차가 멈추는 것은 아니에요!"),
            new("학교 가는 길", "학교 가는 길: 초록불을 기다리고, 양쪽을 살펴보고, 육교를 이용하세요"),
        ],
    ];

    /// <summary>Whether the scene is one of these three lessons.</summary>
    public static bool Has(string scene) => IndexOf(scene) >= 0;

    /// <summary>The title and instruction of one of these lessons in a language (1 to 14), or null.</summary>
    public static TopicText? For(int lingua, string scene)
    {
        int lesson = IndexOf(scene);
        if (lesson < 0 || !Languages.IsValid(lingua)) return null;
        return Texts[lingua - Languages.First][lesson];
    }

    /// <summary>The clip that speaks the instruction of one of these lessons in a language, or null.</summary>
    public static string? PromptKey(int lingua, string scene)
    {
        int lesson = IndexOf(scene);
        if (lesson < 0 || !Languages.IsValid(lingua)) return null;
        return PromptKeys[(lingua - Languages.First) * Scenes.Count + lesson];
    }

    /// <summary>Every prompt of these lessons, language by language.</summary>
    public static IReadOnlyList<WalkingLessonPrompt> Prompts { get; } = BuildPrompts();

    private static readonly string[] PromptKeys = Prompts.Select(p => p.Key).ToArray();

    private static int IndexOf(string scene)
    {
        for (int i = 0; i < Scenes.Count; i++)
            if (Scenes[i] == scene) return i;
        return -1;
    }

    private static WalkingLessonPrompt[] BuildPrompts()
    {
        var prompts = new List<WalkingLessonPrompt>();
        foreach (var language in Languages.All)
            for (int lesson = 0; lesson < Scenes.Count; lesson++)
                prompts.Add(new WalkingLessonPrompt(
                    VoiceCodes[language.Index - Languages.First] + "ped" + (6 + lesson),
                    Scenes[lesson],
                    language.Index,
                    VoicePrompts.SpokenForm(Texts[language.Index - Languages.First][lesson].Instruction)));
        return prompts.ToArray();
    }
}
