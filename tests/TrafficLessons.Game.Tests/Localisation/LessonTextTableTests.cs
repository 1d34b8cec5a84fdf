/*
 * Tests the table that gives each lesson scene its texts, spoken prompt key and sign material in
 * each of the 14 languages. A row is found by language index and scene name through TryGetRow.
 * Scenes belong to topics, and those of one topic share their texts, so several tests compare
 * scenes within a topic and others compare topics or languages with each other. The prompt key
 * joins the language's prefix from Languages with the topic's suffix.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

public class LessonTextTableTests
{
    /// <summary>
    /// 20 car scenes and 5 pedestrian scenes, "fase1" to "fase20" and "pedestre1" to "pedestre5".
    /// </summary>
    private static readonly string[] Scenes =
        Enumerable.Range(1, 20).Select(n => $"fase{n}").Concat(Enumerable.Range(1, 5).Select(n => $"pedestre{n}")).ToArray();

    [Fact]
    public void Every_language_has_a_row_for_each_of_the_25_scenes()
    {
        // 25 scenes times 14 languages. With the lookups below, this total leaves no room for
        // extra or duplicate rows.
        Assert.Equal(350, LessonTextTable.AllRows.Count());
        // Both sides are sorted, so the order in which the table lists its scenes is left free.
        Assert.Equal(Scenes.OrderBy(s => s), LessonTextTable.SceneNames.OrderBy(s => s));
        foreach (var scene in Scenes)
        {
            for (int lingua = 1; lingua <= 14; lingua++)
            {
                Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row), $"{lingua} {scene}");
                Assert.Equal(lingua, row.Lingua);
                Assert.Equal(scene, row.SceneName);
                Assert.False(string.IsNullOrWhiteSpace(row.Title), $"{lingua} {scene} title");
                Assert.False(string.IsNullOrWhiteSpace(row.Instruction), $"{lingua} {scene} instruction");
                Assert.False(string.IsNullOrWhiteSpace(row.LoseText));
                Assert.False(string.IsNullOrWhiteSpace(row.WinText));
            }
        }
    }

    /// <summary>
    /// A miss returns false and a null row, even for a null scene. Names are case-sensitive, and
    /// "pedestre6" to "pedestre8" have no texts.
    /// </summary>
    [Theory]
    [InlineData(0, "fase1")]
    [InlineData(15, "fase1")]
    [InlineData(-1, "fase1")]
    [InlineData(1, "pedestre6")]
    [InlineData(1, "pedestre7")]
    [InlineData(2, "pedestre8")]
    [InlineData(1, "menu")]
    [InlineData(1, "fase21")]
    [InlineData(1, "Fase1")]
    [InlineData(1, "")]
    [InlineData(1, null)]
    public void No_row_outside_the_table(int lingua, string? scene)
    {
        Assert.False(LessonTextTable.TryGetRow(lingua, scene, out var row));
        Assert.Null(row);
    }

    /// <summary>
    /// The suffix follows the topic and not the scene order: "fase17" has 9 while "fase19" has 8.
    /// </summary>
    [Theory]
    [InlineData("fase1", "1")] [InlineData("fase2", "1")]
    [InlineData("fase3", "2")] [InlineData("fase4", "2")]
    [InlineData("fase5", "3")] [InlineData("fase6", "3")] [InlineData("fase7", "3")]
    [InlineData("fase8", "4")] [InlineData("fase9", "4")]
    [InlineData("fase10", "5")] [InlineData("fase11", "5")] [InlineData("fase12", "5")]
    [InlineData("fase13", "6")] [InlineData("fase14", "6")]
    [InlineData("fase15", "7")] [InlineData("fase16", "7")]
    [InlineData("fase17", "9")] [InlineData("fase18", "9")]
    [InlineData("fase19", "8")] [InlineData("fase20", "8")]
    [InlineData("pedestre1", "ped1")] [InlineData("pedestre2", "ped1")]
    [InlineData("pedestre3", "ped2")] [InlineData("pedestre4", "ped2")]
    [InlineData("pedestre5", "ped3")]
    public void Each_scene_speaks_its_topic_prompt_in_every_language(string scene, string suffix)
    {
        for (int lingua = 1; lingua <= 14; lingua++)
        {
            Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
            // For language 12 and "fase17" this is "al" + "9", and for "pedestre3" it is "al" +
            // "ped2".
            Assert.Equal(Languages.Get(lingua).PromptPrefix + suffix, row.PromptKey);
        }
    }

    [Theory]
    [InlineData(10, "it")]
    [InlineData(11, "ar")]
    [InlineData(8, "fr")]
    [InlineData(9, "hi")]
    [InlineData(12, "al")]
    public void Italian_and_Arabic_speak_their_own_prompts_and_no_one_borrows(int lingua, string prefix)
    {
        foreach (var scene in Scenes)
        {
            Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
            Assert.StartsWith(prefix, row.PromptKey, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Italian_texts_are_Italian_not_French()
    {
        Assert.True(LessonTextTable.TryGetRow(10, "fase1", out var italian));
        Assert.True(LessonTextTable.TryGetRow(8, "fase1", out var french));
        Assert.Equal("it1", italian.PromptKey);
        Assert.Equal("Segnale di stop", italian.Title);
        // Comparing with the French row catches texts copied under the wrong index even where the
        // prompt key is right.
        Assert.NotEqual(french.Instruction, italian.Instruction);
        Assert.Equal("pareen", italian.StopSignMaterial);
    }

    [Theory]
    [InlineData("fase6", 2, "TRAFFIC LIGHT", "en3")]
    [InlineData("fase5", 1, "SEMÁFORO", "pt3")]
    public void Traffic_light_lessons_touch_no_sign_material(string scene, int lingua, string title, string promptKey)
    {
        Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
        Assert.Equal(title, row.Title);
        Assert.Equal(promptKey, row.PromptKey);
        // Null stands for leaving the signs alone; it is not a missing value.
        Assert.Null(row.StopSignMaterial);
    }

    [Fact]
    public void Only_the_stop_sign_and_crosswalk_lessons_set_the_sign_faces_Portuguese_alone_its_own()
    {
        string[] withSigns = ["fase1", "fase2", "fase3", "fase4"];
        foreach (var row in LessonTextTable.AllRows)
        {
            // The scene is decided first: outside the four sign lessons the material is null in
            // Portuguese too. Within them, language 1 gets "parept" and the others "pareen".
            string? expected = !withSigns.Contains(row.SceneName) ? null : row.Lingua == 1 ? "parept" : "pareen";
            Assert.Equal(expected, row.StopSignMaterial);
        }
    }

    [Fact]
    public void Scenes_of_one_topic_share_their_rows_within_a_language()
    {
        foreach (var topic in LessonTopics.All)
        {
            for (int lingua = 1; lingua <= 14; lingua++)
            {
                // The topic's first scene is the reference for the rest.
                Assert.True(LessonTextTable.TryGetRow(lingua, topic.Scenes[0], out var first));
                foreach (var scene in topic.Scenes.Skip(1))
                {
                    Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var other));
                    // The one permitted difference: in Indonesian, the instruction of "pedestre4"
                    // need not equal that of its topic's first scene.
                    bool indonesianFullStop = lingua == 7 && scene == "pedestre4";
                    // Copies the first row with the other's scene name and instruction, so the
                    // equality covers the remaining values. The instruction is compared separately
                    // because of the exception.
                    Assert.Equal(first with { SceneName = scene, Instruction = other.Instruction }, other);
                    if (!indonesianFullStop) Assert.Equal(first.Instruction, other.Instruction);
                }
            }
        }
    }

    [Fact]
    public void Languages_3_to_14_are_translated_not_copied()
    {
        // A row left in Portuguese or English would show the child a language they did not choose.
        // (Titles may rightly agree: "Semáforo" is Spanish too.)
        foreach (var scene in Scenes)
        {
            Assert.True(LessonTextTable.TryGetRow(1, scene, out var portuguese));
            Assert.True(LessonTextTable.TryGetRow(2, scene, out var english));
            for (int lingua = 3; lingua <= 14; lingua++)
            {
                // Only instructions are compared, since a short title can rightly be the same word
                // in two languages.
                Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
                Assert.NotEqual(portuguese.Instruction, row.Instruction);
                Assert.NotEqual(english.Instruction, row.Instruction);
            }
        }
    }

    [Fact]
    public void Each_language_gives_each_topic_its_own_title_and_instruction()
    {
        for (int lingua = 1; lingua <= 14; lingua++)
        {
            var texts = LessonTextTable.TextsOf(lingua);
            var topics = Enum.GetValues<LessonTopic>();
            // Twelve distinct values means that no two topics share a title. A new topic changes
            // this number, so both counts must be raised with it.
            Assert.Equal(12, topics.Select(topic => texts.For(topic).Title).Distinct().Count());
            Assert.Equal(12, topics.Select(topic => texts.For(topic).Instruction).Distinct().Count());
        }
    }

    [Fact]
    public void A_lookup_allocates_nothing()
    {
        // linguagem looks its row up in every frame.
        string scene = string.Concat("fase", "19");
        // Pays for any one-time set-up before the counter is read.
        LessonTextTable.TryGetRow(1, scene, out _);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int found = 0;
        for (int i = 0; i < 100; i++)
        {
            // 1 + i % 14 runs through the languages 1 to 14 again and again. The two lookups after
            // it must miss, one by language and one by scene, so that failed lookups are measured
            // too.
            if (LessonTextTable.TryGetRow(1 + i % 14, scene, out _)) found++;
            if (LessonTextTable.TryGetRow(0, scene, out _)) found++;
            if (LessonTextTable.TryGetRow(1, "pedestre6", out _)) found++;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One hit in each round; a higher count would mean that a lookup outside the table had
        // succeeded.
        Assert.Equal(100, found);
    }
}
