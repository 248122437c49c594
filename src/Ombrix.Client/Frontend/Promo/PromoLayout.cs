/*
 * Builds the object tree of the promotion banner and hands its parts to a PromoBanner component,
 * which does all the work at run time. Build makes the pictures, arrows, mark row and countdown
 * labels, then ties them together through the component's required properties. The component sits
 * on an outer object around the visible column, so hiding the column does not switch the component
 * off.
 */
using Client;
using UI;

namespace Menu;

/// <summary>The banner: its picture with the next one fading in over it, arrows at its sides, page marks and a countdown below.</summary>
public static class PromoLayout
{
    const float Width = 420;

    static Template Page { get; } = new(() =>
    {
        // PromoBanner lights a mark by switching the first child of its page, so this plate has to
        // stay the first child.
        var mark = new SceneObject("Current").With(new Plate { Color = Skin.Accent, Radius = Plate.Round });
        Skin.Stretched(mark, 3);
        var page = new SceneObject("Page").With(new Plate { Color = Skin.Paper.WithAlpha(0.6f), Radius = Plate.Round }).Containing(mark);
        page.Element.Size = new Vector2(16);
        return page;
    });

    public static SceneObject Build()
    {
        var image = new Picture { Radius = Skin.ButtonRadius };
        var front = new Picture { Radius = Skin.ButtonRadius, Color = Color.Clear };
        // A child of the main picture, so it covers that picture while PromoBanner raises its
        // opacity from clear.
        var frontNode = new SceneObject("Next").With(front);
        Skin.Stretched(frontNode);
        var picture = new SceneObject("Picture").With(image, new Button()).Containing(frontNode);
        (picture.Element.Width, picture.Element.Height) = (Width, Width * 9 / 16);
        var (previous, next) = (Skin.IconButton("Previous", Icons.ChevronLeft), Skin.IconButton("NextPromo", Icons.ChevronRight));
        var pages = Skin.Row("Pages");
        pages.Require<FlowLayout>().Spacing = 6;
        // The order matters: the labels are handed over by index as days, hours, minutes and
        // seconds.
        var parts = Enumerable.Range(0, 4).Select(static _ => Skin.Text(TextStyle.Body)).ToArray();
        var countdown = Skin.Row("Countdown", parts.Select((label, index) => Skin.Label("Part" + index, label)));
        var banner = Skin.Column("Promo", Skin.Row("Pictures", previous, picture, next), pages, countdown);
        var component = new PromoBanner
        {
            _body = banner,
            _layoutElement = picture.Element,
            _image = image,
            _frontImage = front,
            _prevButton = previous.Require<Button>(),
            _nextButton = next.Require<Button>(),
            _pages = pages,
            _pageTemplate = Page,
            _countdownPanel = countdown,
            _daysText = parts[0],
            _hoursText = parts[1],
            _minutesText = parts[2],
            _secondsText = parts[3],
        };
        // Only the picture's click is wired here; the component connects the two arrows itself in
        // OnWake.
        picture.Require<Button>().Clicked += component.OnPromoClick;
        return new SceneObject("PromoBanner").With(new FlowLayout()).Containing(banner).With(component);
    }
}
