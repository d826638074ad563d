namespace Engine;

/// <summary>
/// Runs the lifecycle calls of one world: wakes and enables components as they become active,
/// starts behaviours before their first frame, calls the frame methods, and carries out the
/// destructions queued during the frame. A failing callback is reported and skipped, never fatal.
/// </summary>
internal sealed class Lifecycle(World world)
{
    static readonly Action<Behaviour> callUpdate = static b => b.Update();
    static readonly Action<Behaviour> callFixedUpdate = static b => b.FixedUpdate();

    readonly BehaviourList updates = new(static b => b.updateSlot, static (b, s) => b.updateSlot = s);
    readonly BehaviourList fixedUpdates = new(static b => b.fixedUpdateSlot, static (b, s) => b.fixedUpdateSlot = s);
    readonly List<Behaviour> startQueue = [];
    readonly List<Behaviour> starting = [];
    readonly List<object> destroyQueue = [];
    readonly Action<Exception, Behaviour> report = world.ReportException;

    public int UpdateCount => updates.Count;

    public void Activate(Component component)
    {
        try { component.OnActivated(); }
        catch (Exception e) { world.ReportException(e, component); }
    }

    public void Deactivate(Component component)
    {
        try { component.OnDeactivated(); }
        catch (Exception e) { world.ReportException(e, component); }
    }

    public void InvokeOnDestroy(Component component)
    {
        try { component.OnDestroy(); }
        catch (Exception e) { world.ReportException(e, component); }
    }

    public void Register(Behaviour behaviour)
    {
        var hooks = LifecycleHooks.Of(behaviour.GetType());
        behaviour.hearsContacts = hooks.Contacts;
        if (hooks.Update) updates.Add(behaviour);
        if (hooks.FixedUpdate) fixedUpdates.Add(behaviour);
        if (!behaviour.started) startQueue.Add(behaviour);
    }

    public void Unregister(Behaviour behaviour)
    {
        updates.Remove(behaviour);
        fixedUpdates.Remove(behaviour);
    }

    /// <summary>Starts every behaviour enabled since the last call, including those enabled by a Start.</summary>
    public void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            starting.AddRange(startQueue);
            startQueue.Clear();
            foreach (var b in starting)
            {
                // A behaviour disabled before its first frame starts when it is next enabled.
                if (b.started || !b.enabledInWorld) continue;
                b.started = true;
                try { b.Start(); }
                catch (Exception e) { world.ReportException(e, b); }
            }
            starting.Clear();
        }
    }

    public void Update() => updates.ForEach(callUpdate, report);

    public void FixedUpdate() => fixedUpdates.ForEach(callFixedUpdate, report);

    public void QueueDestroy(object target) => destroyQueue.Add(target);

    /// <summary>Destroys what was queued, including anything an OnDestroy queues in turn.</summary>
    public void ProcessDestroys()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject o: o.DestroyNow(); break;
                case Component c when !c.IsDestroyed: c.SceneObject.RemoveComponentNow(c); break;
            }
        }
        destroyQueue.Clear();
    }
}
