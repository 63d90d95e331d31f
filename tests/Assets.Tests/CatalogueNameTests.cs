/*
 * Checks that the names the game asks for lead to art, sounds and map plots that exist. The
 * expected names come from ExpectedNames and are looked up in SpriteCatalogue, SkeletonArt and
 * SoundBank. TownPlan is checked against the same catalogue and against the skins that its animal
 * add-ons call for. Several tests gather every missing name before asserting, so one failure
 * reports the whole list.
 */
using LetterTown.Assets.Art;
using LetterTown.Assets.Town;

namespace LetterTown.Assets.Tests;

public class CatalogueNameTests
{
    /// <summary>
    /// Built once for all cases of the class. The ordinal comparer makes a difference in letter
    /// case count as a missing sprite.
    /// </summary>
    static readonly HashSet<string> Catalogue = SpriteCatalogue.Build().Select(d => d.Name).ToHashSet(StringComparer.Ordinal);

    [Theory]
    [InlineData("sprites")]
    [InlineData("scene-sprites")]
    public void EveryListedSpriteIsInTheCatalogue(string section)
    {
        var missing = ExpectedNames.Section(section).Where(n => !Catalogue.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "missing sprites: " + string.Join(", ", missing));
    }

    [Fact]
    public void EverySkeletonAnimationMovesASpriteOfTheCatalogue()
    {
        var animations = ExpectedNames.Section("animations");
        // Pins the size of the list, because the check below would also pass on an empty one.
        Assert.Equal(99, animations.Distinct().Count());
        // An animation fails in two ways: SpriteFor gives null, or it gives a name that the
        // catalogue lacks.
        var unresolved = animations.Where(a => SkeletonArt.SpriteFor(a) is not { } sprite || !Catalogue.Contains(sprite)).ToList();
        Assert.True(unresolved.Count == 0, "animations without art: " + string.Join(", ", unresolved));
    }

    /// <summary>
    /// Trimming the state suffix is not enough: build_select_y2_start keeps its stem, but
    /// main_engletter_off becomes hud_letter_eng. The last three cases expect null, not an
    /// exception, for names without art.
    /// </summary>
    [Theory]
    [InlineData("main_ranking_3rd_on", "word_icon_rank__3rd_icon")]
    [InlineData("main_engletter_off", "hud_letter_eng")]
    [InlineData("score_engtext_1_middle", "score_title_eng")]
    [InlineData("result_text_2_end", "result_subtitle_kor")]
    [InlineData("build_select_y2_start", "build_select_y2")]
    [InlineData("setting_check_2_on", "setting_check_2")]
    [InlineData("build_star_get", "star_bubble")]
    [InlineData("main_ranking_8th_on", null)]
    [InlineData("setting_sound_3_on", null)]
    [InlineData("unknown_start", null)]
    public void AnimationNamesPickTheirLanguageGradeAndState(string animation, string? sprite) =>
        Assert.Equal(sprite, SkeletonArt.SpriteFor(animation));

    [Fact]
    public void EveryConstructionHasEverySkinItsAddOnsNeed()
    {
        // Ids must run from 0 to 66 in list order, with no gap or repeat.
        Assert.Equal(Enumerable.Range(0, 67), TownPlan.All.Select(l => l.Id));
        foreach (var look in TownPlan.All)
            for (int skin = 0; skin < look.SkinCount; skin++)
                Assert.Contains(TownPlan.BuildingSprite(look.Id, skin), Catalogue);
        // an add-on "{id}_{n}" is shown with skin n, so the construction needs that skin
        foreach (var (id, names) in TownPlan.AnimalAddOns)
        {
            Assert.Equal(ConstructionKind.Animal, TownPlan.Get(id).Kind);
            foreach (var name in names)
            {
                Assert.Contains("addon_" + name, Catalogue);
                // Skins count from 0, so the comparison is strict: 33_3 needs skin 3 and therefore
                // a SkinCount of at least 4.
                int variant = TownCardArt.Variant(name);
                Assert.True(variant < TownPlan.Get(id).SkinCount, $"{name} needs skin {variant} of construction {id}");
            }
        }
        Assert.Equal([4, 5, 19, 33, 36, 40, 43, 45, 47, 58, 62, 64, 65], TownPlan.All.Where(l => l.Kind == ConstructionKind.Animal).Select(l => l.Id));
    }

    [Theory]
    [InlineData(33, 4)]
    [InlineData(58, 4)]
    [InlineData(64, 4)]
    [InlineData(19, 3)]
    [InlineData(43, 3)]
    [InlineData(4, 2)]
    [InlineData(36, 2)]
    public void AnimalSkinCountsFollowTheirAddOnNames(int id, int skins) => Assert.Equal(skins, TownPlan.Get(id).SkinCount);

    /// <summary>
    /// A numbered add-on belongs to one skin: 19_1 shows with skin 1 and not with 2. The unnumbered
    /// 43 shows with skin 2 but not with skin 0.
    /// </summary>
    [Theory]
    [InlineData("19_1", 1, true)]
    [InlineData("19_1", 2, false)]
    [InlineData("43", 2, true)]
    [InlineData("43", 0, false)]
    [InlineData("5_other", 1, true)]
    [InlineData("33_3", 3, true)]
    public void AddOnsShowWithTheirSkin(string name, int skin, bool shown)
    {
        int id = int.Parse(name.Split('_')[0]);
        Assert.Equal(shown, TownCardArt.AddOnShown(id, name, skin));
    }

    [Fact]
    public void EveryListedSoundIsSynthesisedAndMusicLoops()
    {
        var effects = SoundBank.EffectNames.ToHashSet();
        var music = SoundBank.MusicNames.ToHashSet();
        var missing = ExpectedNames.Section("effects").Where(n => !effects.Contains(n))
            .Concat(ExpectedNames.Section("music").Where(n => !music.Contains(n))).ToList();
        Assert.True(missing.Count == 0, "missing clips: " + string.Join(", ", missing));
        // Effects that begin with a digit, such as 43_cow, must be exactly the animals' sounds.
        // The set holds a name once, so two animals sharing a sound would fail here too.
        Assert.Equal(TownPlan.AnimalSounds.Values.Order(), effects.Where(n => char.IsDigit(n[0])).Order());
    }

    [Fact]
    public void MapPlotsAreInsideTheMapAndApart()
    {
        var plots = Enumerable.Range(0, TownPlan.Count).Select(MapLayout.Plot).ToList();
        foreach (var (x, y) in plots)
        {
            // The margins keep a plot's point clear of the map's edges, with more room at MaxY (3)
            // than at MinY (0.5).
            Assert.InRange(x, MapLayout.MinX + 1.5f, MapLayout.MaxX - 1.5f);
            Assert.InRange(y, MapLayout.MinY + 0.5f, MapLayout.MaxY - 3f);
        }
        // A gap of 3.5 on one axis is enough: offsets of (3.5, 0) pass, while (3, 3) fails
        // although the straight distance is over 4.
        for (int i = 0; i < plots.Count; i++)
            for (int j = i + 1; j < plots.Count; j++)
                Assert.True(MathF.Abs(plots[i].X - plots[j].X) >= 3.5f || MathF.Abs(plots[i].Y - plots[j].Y) >= 3.5f, $"plots {i} and {j} overlap");
    }
}
