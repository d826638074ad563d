using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SkinManaging;
using _Game;
using Engine.Assets;
using Engine.Injection;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests.Support;

/// <summary>The real way from a location's key to its instance: loading screen, template factory over the catalogue, location starter.</summary>
static class LocationLoadingBindings
{
    public static void BindLocationLoading(this Bindings bind, MainStage main, AssetCatalog assets, SkinService skins)
    {
        var world = main.Host.World;
        bind.Single(s => new LoadingScreenController(main.Templates, s, world, skins, NullLogger<LoadingScreenController>.Instance));
        bind.Single(s =>
        {
            var factory = new PrefabsFactory(s, assets, world, NullLogger<PrefabsFactory>.Instance);
            factory.Construct(s.Resolve<LoadingScreenController>());
            return factory;
        });
        bind.Single<LocationStarter>();
    }
}
