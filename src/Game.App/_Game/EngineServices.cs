using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Localization;
using Engine.Storage;
using Engine.Templates;
using Engine.Text;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>What the engine and the machine give the game before any scene runs.</summary>
public sealed record EngineServices(
    World World,
    AssetCatalogSettings Content,
    IKeyValueStore Store,
    ILoggerFactory Loggers,
    AssetCatalog Assets,
    TemplateCatalog Templates,
    SceneManager Scenes,
    FontLibrary Fonts,
    RigLibrary Rigs,
    ClipLibrary Clips,
    LocalizationService Localization);
