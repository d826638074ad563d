using _utils._FancyCustomExtencion;

namespace _UI;

/// <summary>A carousel of the languages, one <see cref="LocaleCell"/> each: the list's alternative form.</summary>
public sealed class LocaleCarouselView : MyCarouselView<LocaleItemData, LocaleCell>;
