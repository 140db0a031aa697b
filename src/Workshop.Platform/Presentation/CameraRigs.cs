namespace Workshop.Platform.Presentation;

/// <summary>
/// The world's cameras, virtual rigs and brains. After late updates it picks the live rig and lets each brain
/// apply it, so rigs see where their targets ended the frame.
/// </summary>
public sealed class CameraRigs : ILateFrameSystem
{
    private readonly World _world;
    private readonly List<VirtualCamera> _rigs = new();
    private readonly List<CameraBrain> _brains = new();
    private readonly List<Camera> _cameras = new();
    private long _enableCounter;

    private CameraRigs(World world) => _world = world;

    public static CameraRigs Of(World world) => world.GetOrAddSystem(w => new CameraRigs(w));

    /// <summary>The rig with the highest priority; among equals the most recently enabled.</summary>
    public VirtualCamera? LiveRig
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var rig in _rigs)
            {
                if (best is null || rig.Priority > best.Priority || (rig.Priority == best.Priority && rig.EnabledOrder > best.EnabledOrder))
                {
                    best = rig;
                }
            }

            return best;
        }
    }

    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null;
            foreach (var c in _cameras)
            {
                if (c.GameObject.Tag == Camera.MainCameraTag) tagged = c;
            }

            return tagged ?? (_cameras.Count > 0 ? _cameras[^1] : null);
        }
    }

    public void LateFrameStep()
    {
        if (_brains.Count == 0) return;
        var live = LiveRig;
        // By index, newest last: a brain applying its rig never adds or removes brains, but a callback it fires might.
        for (int i = _brains.Count - 1; i >= 0; i--)
        {
            if (i >= _brains.Count) continue;
            var brain = _brains[i];
            if (brain.IsActiveAndEnabled) brain.Apply(live, _world.Clock.UnscaledDeltaTime, _world.Clock.DeltaTime);
        }
    }

    internal void AddRig(VirtualCamera rig)
    {
        rig.EnabledOrder = ++_enableCounter;
        if (!_rigs.Contains(rig)) _rigs.Add(rig);
    }

    internal void RemoveRig(VirtualCamera rig) => _rigs.Remove(rig);

    internal void AddBrain(CameraBrain brain)
    {
        if (!_brains.Contains(brain)) _brains.Add(brain);
    }

    internal void RemoveBrain(CameraBrain brain) => _brains.Remove(brain);

    internal void AddCamera(Camera camera)
    {
        _cameras.Remove(camera);
        _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
}
