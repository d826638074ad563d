using _utils._FancyCustomExtencion;

namespace _UI;

/// <summary>The pack menu's carousel of part cards.</summary>
public sealed class PackageCarouselView : MyCarouselView<PackageDataAdapter, PackageCell>;
