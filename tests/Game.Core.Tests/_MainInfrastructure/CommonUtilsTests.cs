/*
 * Tests whether CommonUtils reports the pointer as being over the interface. The query takes no
 * host, so the test builds one first, then moves a scripted pointer and runs a frame before each
 * new question.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Hosting;
using Engine.Input;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class CommonUtilsTests
{
    /// <summary>An interface that covers the left half of the screen.</summary>
    sealed class LeftHalfPanel : IInterfaceRaycaster
    {
        public bool Raycast(Vector2 screenPoint) => screenPoint.X < 960;
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_where_an_interface_element_takes_hits()
    {
        var host = new HeadlessHost();
        // No raycaster is registered yet, so nothing can take a hit.
        Assert.False(CommonUtils.IsPointerOverUIObject());

        host.World.PointerRouter.AddInterfaceRaycaster(new LeftHalfPanel());
        host.ScriptedInput.PointerMove(new Vector2(100, 500));
        host.RunFrame();
        Assert.True(CommonUtils.IsPointerOverUIObject());

        // X of 1500 is beyond the panel's edge at 960, so the registered panel is asked but
        // refuses the hit.
        host.ScriptedInput.PointerMove(new Vector2(1500, 500));
        host.RunFrame();
        Assert.False(CommonUtils.IsPointerOverUIObject());
    }
}
