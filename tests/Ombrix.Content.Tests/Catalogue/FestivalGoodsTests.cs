/*
 * Checks a fixed list of goods against the production catalogue, the wagon models, the resource
 * icons and the model library, and two season looks against the day look. The goods list also
 * decides which works the theory visits: Works keeps the productions whose output is in it. A good
 * added to the list therefore brings its works into the name, movement and sound checks as well.
 */
using Client;
using Ombrix.Content.Catalogue;
using Ombrix.Content.Models;
using Shared.Model;
using static Shared.Model.ResourceType;

namespace Ombrix.Content.Tests;

/// <summary>The festival's goods and the works that make them, which no level of the campaign carries and so no play of it checks.</summary>
public sealed class FestivalGoodsTests
{
    static readonly ResourceType[] Goods =
    [
        Pumpkin, Candle, Bat, Spider, BlackPotion, BluePotion, GreenPotion, RedPotion, VioletPotion, YellowPotion, Candy, Chocolate, Cacao,
        ChristmasTree, Present, Toy, Teddy, Mail, SnowBall, Snowman, elf, Garland, Firework, HotDrink,
    ];

    public static TheoryData<string> Works => [.. Productions.All.Where(entry => Goods.Contains(entry.Production!.ProducingResource)).Select(entry => entry.Id)];

    [Fact]
    public void EveryGoodIsMadeByAWorksAndTravelsAsItselfUnderItsOwnIcon()
    {
        // Starts from the goods instead of the works: a good that nothing produces adds no case to
        // the theory, so only this set shows that it is missing.
        var made = Productions.All.Select(entry => entry.Production!.ProducingResource).ToHashSet();
        Assert.DoesNotContain(Goods, good => !made.Contains(good));
        Assert.DoesNotContain(Goods, good => WagonModels.OwnLookOf(good) is null);
        Assert.Equal(Goods.Length, Goods.Select(good => WagonModels.LookOf(good)).Distinct().Count());
        // Icons are looked up by the enum's number, so a value inserted without its icon shifts
        // the names and fails here.
        Assert.All(Goods, good => Assert.Equal(good.ToString(), IconSets.Resources[(int)good].Name));
        Assert.All(Goods, good => Assert.NotNull(ModelLibrary.Find(Wagons.IdOf(good))));
    }

    [Fact]
    public void TheFestivalSeasonsStrewScenerySomeOfItTheirOwnUnderALightThatStillShowsTheShadows()
    {
        // The weights add up to 1, so white has brightness 1, the upper limit used below.
        static float Brightness(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;

        Assert.Equal(LevelLook.Day, LevelLook.For("s1"));
        foreach (var look in new[] { LevelLook.For("dlc1s1"), LevelLook.For("dlc1s2") })
        {
            Assert.NotEqual(LevelLook.Day, look);
            // An id that the catalogue does not know yields null, which fails the pattern just as
            // a building's group does.
            Assert.DoesNotContain(look.Scenery, id => Catalogue.Catalogue.Find(id) is not { Group: not ("Productions" or "Stations" or "Cities") });
            Assert.DoesNotContain(look.Grounds, ground => ground == look.Base);

            // Dusk and snow change the colour of the light, not how well a track in the shadow of a works can be seen.
            Assert.InRange(Brightness(look.Fill), Brightness(LevelLook.Day.Fill) * 0.7f, 1);
            Assert.InRange(look.Intensity * Brightness(look.Sun), Brightness(LevelLook.Day.Sun) * 0.65f, 1);
        }
    }

    [Theory]
    [MemberData(nameof(Works))]
    public void EveryWorksOfTheFestivalHasItsNameModelAndLoop(string id)
    {
        var entry = Catalogue.Catalogue.Find(id)!;
        Assert.True(Locale.Translation[Locale.Locales.Chinese].TryGetValue(entry.Name!, out var name) && name.Length > 1, $"{id} has no name");
        Assert.True(ModelLibrary.Find(id) is { TotalTriangles: > 0 } model && (model.Clips.Count > 0 || model.Vents.Count > 0), $"{id} stands still");
        Assert.True(WorkingSounds.Buildings.ContainsKey(id), $"{id} makes no sound");
    }
}
