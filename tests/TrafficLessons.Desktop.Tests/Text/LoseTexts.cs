/*
 * Holds sample texts in many scripts for the text tests, as plain arrays, as xUnit theory data and
 * as two constants. Data pairs each lose text with its language number, while OtherData passes on
 * the remaining texts without one.
 */
namespace TrafficLessons.Desktop.Tests.Text;

/// <summary>The lose-panel text of each of the fourteen languages, in language order.</summary>
public static class LoseTexts
{
    /// <summary>
    /// The position is the language number less one, so inserting or reordering entries changes the
    /// number that Data gives to those after them.
    /// </summary>
    public static readonly string[] All =
    [
        "RESPEITE AS REGRAS DE TRÂNSITO",
        "RESPECT THE TRAFFIC RULES",
        "УВАЖАЙТЕ ПРАВИЛА ДВИЖЕНИЯ",
        "RESPETA LAS REGLAS DE TRÁFICO",
        "交通ルールを尊重する",
        "尊重交通规则",
        "HORMATI ATURAN LALU LINTAS",
        "RESPECTER LES RÈGLES DE CIRCULATION",
        "ट्रैफिक नियम का पालन करें",
        "RISPETTARE LE REGOLE DI TRAFFICO",
        "احترام قواعد الحركة",
        "RESPEKTIEREN SIE DIE VERKEHRSREGELN",
        "ΣΤΗΣΙΜΟΠΟΙΗΣΤΕ ΤΟΥΣ ΚΑΝΟΝΕΣ ΚΥΚΛΟΦΟΡΙΑΣ",
        "교통 규칙에 대한 존중",
    ];

    /// <summary>
    /// Numbers start at 1: the Portuguese text at index 0 becomes language 1 and the Korean one at
    /// index 13 becomes language 14.
    /// </summary>
    public static TheoryData<int, string> Data()
    {
        var data = new TheoryData<int, string>();
        for (int i = 0; i < All.Length; i++) data.Add(i + 1, All[i]);
        return data;
    }

    /// <summary>Win texts, stop-sign titles and a few lesson titles of the other languages.</summary>
    public static readonly string[] Others =
    [
        "BOM TRABALHO!", "GOOD JOB!", "ХОРОШАЯ РАБОТА!", "BUEN TRABAJO!", "よくやった", "做得好", "KERJA BAGUS",
        "BON TRAVAIL", "बहुत बढ़िया", "BUON LAVORO", "عمل جيد", "GUT GEMACHT", "ΚΑΛΗ ΔΟΥΛΕΙΑ", "잘 했어",
        "Движение без остановки запрещено", "Señal de stop", "サインストップ", "标志停止", "Tanda berhenti",
        "Arrêt de signe", "साइन स्टॉप", "Segnale di stop", "علامة التوقف", "Sign Stop", "Πινακίδα Stop", "로그인 중지",
        "Obedeça o semáforo: Verde: Siga / Amarelo: Atenção / Vermelho: Pare", "DIREÇÃO OBRIGATÓRIA",
        "Veicoli di emergenza in servizio, hanno sempre preferenza", "패션쇼", "Lihat ke kedua arah sebelum menyeberang。",
    ];

    public static TheoryData<string> OtherData() => new(Others);

    /// <summary>
    /// These two repeat the entries for languages 11 and 9 in All, so a change to either text has
    /// to be made in both places.
    /// </summary>
    public const string Arabic = "احترام قواعد الحركة";
    public const string Hindi = "ट्रैफिक नियम का पालन करें";
}
