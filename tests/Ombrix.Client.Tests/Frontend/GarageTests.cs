/*
 * Checks which train variants a player's levels and stars unlock, how the record of announced
 * trains is read and moved to a newer layout, and how the garage shows the result. Slots fall into
 * blocks of ten, one block for each engine, so slot 12 is the third variant of the second engine.
 * The tests of the rules call GarageUnlocks directly. The tests of the panel build a garage with
 * two pickers in Garage(), give it totals through Set, and step the host so that the greeting and
 * the slides can run.
 */
using Client;
using UI;

namespace Ombrix.Client.Tests.Frontend;

public sealed class GarageTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Levels open an engine's first variant and stars open the further ones: two levels without
    /// stars add slot 10, and ten stars add slot 1. The expected numbers are the indices of the
    /// slots that are true.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0 })]
    [InlineData(2, 0, new[] { 0, 10 })]
    [InlineData(3, 10, new[] { 0, 1, 10 })]
    [InlineData(49, 800, new[] { 0, 1, 2, 10, 11, 12, 20, 21, 22, 30, 31, 32, 40, 41, 42, 50, 51, 52 })]
    public void ProgressUnlocksTheVariantsOfTheTable(int levels, int stars, int[] unlocked) =>
        Assert.Equal(unlocked, GarageUnlocks.Availability(levels, stars).Index().Where(static slot => slot.Item).Select(static slot => slot.Index));

    /// <summary>Every level of the seasons given won with five stars.</summary>
    static SavedData Completed(params (string Bundle, int Levels)[] seasons)
    {
        var progress = new SavedData();
        foreach (var (bundle, levels) in seasons)
        {
            // Three time stars and both challenges make five stars for a level.
            for (var level = 0; level < levels; level++)
                progress.SetStarsAmount(bundle, level, 3, true, true);
        }

        return progress;
    }

    /// <summary>
    /// These are 11 + 4 x 10 = 51 levels, or 255 stars at five each. The two festival seasons add
    /// 20 levels and 100 stars, which gives 71 and 355.
    /// </summary>
    static readonly (string, int)[] BasePack = [("s1", 11), ("s2", 10), ("s3", 10), ("s4", 10), ("s5", 10)];

    [Theory]
    [InlineData(false, 255, 51, new[] { 0, 1, 2, 3, 10, 11, 12, 20, 21, 22, 30, 31, 32, 40, 41, 42, 50, 51, 52 })]
    [InlineData(true, 355, 71, new[] { 0, 1, 2, 3, 4, 10, 11, 12, 13, 20, 21, 22, 23, 30, 31, 32, 33, 40, 41, 42, 43, 50, 51, 52, 53 })]
    public void TheStarsOfEveryPackCountTowardsTheEngines(bool withFestival, int stars, int levels, int[] unlocked)
    {
        var progress = Completed([.. BasePack, .. withFestival ? new[] { ("dlc1s1", 10), ("dlc1s2", 10) } : []]);
        // A community pack's stars count too, though none are won here.
        progress.SetStarsAmount("ugc1s1", 0, 0, false, false);

        progress.GetTotalStarsAndLevels(out var totalStars, out var totalLevels);

        // The ugc1s1 entry has no stars and raises neither total, so the levels stay at 51 or 71.
        Assert.Equal((stars, levels), (totalStars, totalLevels));
        var availability = GarageUnlocks.Availability(totalLevels, totalStars);
        Assert.Equal(unlocked, availability.Index().Where(static slot => slot.Item).Select(static slot => slot.Index));
        // Exactly the variants whose stars needed that total reaches.
        Assert.All(Enumerable.Range(0, GarageUnlocks.Slots).Where(static slot => slot % GarageUnlocks.totalVariants < GarageUnlocks.variants),
            slot => Assert.Equal(GarageUnlocks.TrainStars[slot] <= stars, availability[slot]));
    }

    [Fact]
    public void ACommunityPacksStarsCountInTheTotalsAndApartInTheSplitOnes()
    {
        var progress = Completed(("s1", 2), ("ugc2s1", 3));

        progress.GetTotalStarsAndLevels(out var stars, out var levels);
        progress.GetTotalStarsAndLevels(out var own, out var ownLevels, out var community, out var communityLevels);

        // Two levels of s1 give 10 stars and three of ugc2s1 give 15. The shorter overload adds
        // them up to 25 stars over 5 levels; the longer one keeps them apart by pack.
        Assert.Equal((25, 5), (stars, levels));
        Assert.Equal((10, 2, 15, 3), (own, ownLevels, community, communityLevels));
    }

    [Fact]
    public void TenStarsOverThreeLevelsAnnounceOneEngineOnce()
    {
        // With no record stored there is nothing to convert, so save comes back false.
        var achieved = GarageUnlocks.GetAchievedTrains(out var save);
        Assert.False(save);
        var availability = GarageUnlocks.Availability(3, 10);

        // Announce returns slot 1 and marks it in achieved, which is why the same call then finds
        // nothing new and returns -1. Slot 10 is available at this progress as well, but it is
        // neither announced nor marked.
        Assert.Equal(1, GarageUnlocks.Announce(availability, achieved));
        Assert.Equal(-1, GarageUnlocks.Announce(availability, achieved));
        Assert.Equal([0, 1], achieved.Index().Where(static slot => slot.Item).Select(static slot => slot.Index));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AGarbledRecordIsLoggedAndLeavesOnlyTheFirstEngine()
    {
        // One entry that is not a number spoils the whole record. The result falls back to slot 0,
        // one error is logged, and save stays false.
        PersistentData.SetString(GarageUnlocks.AchievedTrainsKey, "1;x;0");

        var achieved = GarageUnlocks.GetAchievedTrains(out var save);

        Assert.False(save);
        Assert.Equal([0], achieved.Index().Where(static slot => slot.Item).Select(static slot => slot.Index));
        Assert.Equal("LevelSelectorGarage:GetAchievedTrains fail", Assert.Single(host.Errors));
    }

    [Fact]
    public void AnOlderRecordMovesToTheNewSlotsWithItsChoices()
    {
        // This record has 24 entries where the present layout has 60. Its length marks it as the
        // older kind, and save tells the caller that the converted record should be written.
        PersistentData.SetString(GarageUnlocks.AchievedTrainsKey, string.Join(";", Enumerable.Range(0, 24).Select(static entry => entry < 2 ? "1" : "0")));
        PersistentData.SetInt("EnginePrefab0", 2);

        var achieved = GarageUnlocks.GetAchievedTrains(out var save);

        Assert.True(save);
        Assert.Equal([0, 1], achieved.Index().Where(static slot => slot.Item).Select(static slot => slot.Index));
        // The choice moves along with the record: 2 becomes 12. The second engine's key receives
        // 26 although this test stores no choice under it.
        Assert.Equal((12, 26), (PersistentData.GetInt("EnginePrefab0"), PersistentData.GetInt("EnginePrefab1")));
    }

    [Fact]
    public void TheGarageGreetsTheNewestEngineAndAChoiceIsKeptWithinWhatIsUnlocked()
    {
        var (garage, picker) = Garage();
        // This choice lies beyond what 45 stars unlock.
        PersistentData.SetInt("EnginePrefab0", 7);

        garage.Set(totalLevels: 1, totalStars: 45);

        // Three variants are open, 0 to 2, so the stored 7 is brought down to 2 and written back.
        Assert.Equal((3, 2), (picker.Available, picker.Selected));
        Assert.Equal(2, PersistentData.GetInt("EnginePrefab0"));
        // The greeting does not come up at once; forty steps give it time to appear with the
        // newest slot.
        host.Step(40);
        Assert.Equal((true, 2), (garage.NewTrainPanel.IsActive, garage.ShownSlot));
        // The record has 60 entries, three ones and 57 zeros. Slot 1 is marked as well, although
        // the panel greets slot 2.
        Assert.Equal("1;1;1" + string.Concat(Enumerable.Repeat(";0", 57)), PersistentData.GetString(GarageUnlocks.AchievedTrainsKey));

        garage.OnCloseNewTrainClick();
        picker.OnIconClick();
        // Choosing an icon stores the choice, shows its slot and closes the strip in one go.
        picker.OnOtherIconClick(picker._otherIconButtons[1]);
        Assert.Equal((1, 1), (PersistentData.GetInt("EnginePrefab0"), garage.ShownSlot));
        Assert.False(picker.Expanded);
    }

    [Fact]
    public void AFaceSlidesItsStripOutOverAVeilThatClosesItAndTheEnginePanelHoldsTheKeys()
    {
        var (garage, picker) = Garage();
        var other = garage._pickers[1];
        garage.Set(totalLevels: 3, totalStars: 0);
        var (strip, face, veil) = (picker._otherIconsPanel.Element, picker._iconButton.Owner.Element, garage._fade!);
        // The strip starts well to the left of its place, so that the slide to zero can be
        // measured.
        strip.Offset = new Vector2(-700, 0);

        picker.OnIconClick();
        // The slide is fast at first and slow at the end: halfway through its time the strip has
        // covered at least 600 of the 700 units, and the face has nearly faded out.
        host.StepSeconds(LevelSelectorGarageTrainPicker.SlideSeconds / 2);
        Assert.InRange(strip.Offset.X, -100, -1);
        Assert.InRange(face.Alpha, 0.01f, 0.3f);
        host.StepSeconds(LevelSelectorGarage.FadeSeconds);
        Assert.Equal((Vector2.Zero, 0f), (strip.Offset, face.Alpha));
        Assert.Equal((true, true, 1f), (veil.IsActive, veil.Element.BlocksPointer, veil.Element.Alpha));

        // A second click on the face of an open strip leaves it open; it does not toggle.
        picker.OnIconClick();
        host.StepSeconds(LevelSelectorGarageTrainPicker.SlideSeconds);
        Assert.True(picker.Expanded && picker._otherIconsWindow!.IsActive);

        // Opening another engine's strip closes this one and brings its face back.
        other.OnIconClick();
        host.StepSeconds(LevelSelectorGarageTrainPicker.SlideSeconds);
        Assert.Equal((false, true), (picker.Expanded, other.Expanded));
        Assert.False(picker._otherIconsWindow!.IsActive);
        Assert.Equal(1f, face.Alpha);

        // The veil lets the pointer through as soon as it is clicked, while its fade and the
        // closing of the strip still take time. The extra tenth of a second covers the end of the
        // fade.
        veil.Require<Button>().Click();
        Assert.False(veil.Element.BlocksPointer);
        host.StepSeconds(LevelSelectorGarage.FadeSeconds + 0.1f);
        Assert.False(other.Expanded || other._otherIconsWindow!.IsActive || veil.IsActive);

        // Filling the garage again and choosing a variant both leave the keys suspended; closing
        // the new train panel gives them back.
        Hotkey.Suspend = true;
        host.Step(2);
        garage.Set(totalLevels: 3, totalStars: 0);
        picker.OnIconClick();
        picker.OnOtherIconClick(picker._otherIconButtons[0]);
        Assert.True(Hotkey.Suspend);
        garage.OnCloseNewTrainClick();
        Assert.False(Hotkey.Suspend);
    }

    [Fact]
    public void TheGreetingAndTheInfoLayoutEachShowTheSlotsPictureAndLockedVariantsTheLockedOne()
    {
        var (garage, picker) = Garage();
        garage.Set(totalLevels: 1, totalStars: 45);
        host.Step(40);
        // The greeting uses the plain picture and the info layout the scaled one, and the two must
        // not be active together.
        var (image, scaled) = (garage._newTrainImage!, garage._newTrainScaledImage!);
        Assert.Equal((true, false, Slots[2]), (image.Owner.IsActive, scaled.Owner.IsActive, image.Sprite));

        garage.OnCloseNewTrainClick();
        garage.ShowTrainInfo(1);
        Assert.Equal((false, true, Slots[1]), (image.Owner.IsActive, scaled.Owner.IsActive, scaled.Sprite));

        // Some of the eight variants must be locked here, or the comparison below would not test
        // the locked pictures.
        Assert.Contains(false, garage.Availability[..8]);
        Assert.Equal(Enumerable.Range(0, 8).Select(v => garage.Availability[v] ? Unlocked[v] : Locked[v]), picker._otherIcons.Select(static icon => icon.Sprite));
        Assert.Same(Unlocked[picker.Selected], picker._selectedIcon!.Sprite);
    }

    /// <summary>
    /// Each slot has a sprite of its own, so a wrong index would show up as a different picture.
    /// Unlocked shares the first eight with Slots.
    /// </summary>
    static readonly Sprite[] Slots = [.. Enumerable.Range(0, GarageUnlocks.Slots).Select(static _ => Sprite.Drawn(1, 1, static _ => { }))];
    static readonly Sprite[] Unlocked = [.. Slots[..8]];
    static readonly Sprite[] Locked = [.. Enumerable.Range(0, 8).Select(static _ => Sprite.Drawn(1, 1, static _ => { }))];

    (LevelSelectorGarage Garage, LevelSelectorGarageTrainPicker Picker) Garage()
    {
        // Garage and pickers refer to each other, so the garage is given the list while it is
        // empty and the loop fills it. The tree is spawned only when both pickers are in it; Set
        // is left to the test.
        var pickers = new List<LevelSelectorGarageTrainPicker>();
        var veil = new SceneObject("Veil").With(new Button());
        veil.IsActive = false;
        var garage = new LevelSelectorGarage
        {
            _fade = veil,
            _pickers = pickers,
            _clickMask = new SceneObject("Mask"),
            _newTrainPanel = new SceneObject("Panel"),
            _newTrainStars = new Label(),
            _newTrainName = new Localized { Label = new Label() },
            _newTrainImage = new Picture(),
            _newTrainScaledImage = new Picture(),
            _newTrainIcons = Slots,
        };
        var garageObject = new SceneObject("Garage").With(garage).Containing(veil, garage._clickMask, garage.NewTrainPanel);
        garage.NewTrainPanel.Containing(new SceneObject("Engine").With(garage._newTrainImage), new SceneObject("EngineScaled").With(garage._newTrainScaledImage));
        // Two engines are the least that can show one strip closing when another opens.
        for (var engine = 0; engine < 2; engine++)
        {
            var (face, strip) = (new SceneObject("Face").With(new Button()), new SceneObject("Strip"));
            var window = new SceneObject("Window").Containing(strip);
            window.IsActive = false;
            pickers.Add(new LevelSelectorGarageTrainPicker
            {
                _garage = garage,
                _iconButton = face.Require<Button>(),
                _otherIconButtons = [.. Enumerable.Range(0, 8).Select(static _ => new Button())],
                _otherIconStars = [.. Enumerable.Range(0, 8).Select(static _ => new SceneObject("Needs"))],
                _otherIconsValues = [.. Enumerable.Range(0, 8).Select(static _ => new Label())],
                _selectors = [.. Enumerable.Range(0, 8).Select(static _ => new SceneObject("Chosen"))],
                _otherIconsPanel = strip,
                _otherIconsWindow = window,
                _selectedIcon = new Picture(),
                _otherIcons = [.. Enumerable.Range(0, 8).Select(static _ => new Picture())],
                _enabledIcons = Unlocked,
                _disabledIcons = Locked,
            });
            garageObject.Containing(new SceneObject("Engine" + engine).With(pickers[^1]).Containing(face, window));
        }

        garageObject.Spawn();
        return (garage, pickers[0]);
    }
}
