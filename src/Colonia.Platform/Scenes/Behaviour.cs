using System.Collections;
using Colonia.Platform.Physics;

namespace Colonia.Platform.Scenes;

/// <summary>
/// A component with frame hooks. Per frame the runtime calls, in this order: Start (first frame only),
/// FixedUpdate and the trigger hooks for each physics step, Update, due delayed calls and routines,
/// animation events, LateUpdate. Lower <see cref="ExecutionOrderAttribute"/> orders go first.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    /// <summary>
    /// While false, the runtime passes over <see cref="Update"/> without calling it: a behaviour whose update has
    /// nothing to do until something it is told about happens can sleep instead of checking every frame.
    /// </summary>
    protected internal bool NeedsUpdate { get; protected set; } = true;

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime().Scheduler.Invoke(this, methodName, delay);

    public void CancelInvoke(string methodName) => SceneObject.Scene?.Runtime.Scheduler.CancelInvoke(this, methodName);

    public void CancelInvoke() => SceneObject.Scene?.Runtime.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string methodName) => SceneObject.Scene?.Runtime.Scheduler.IsInvoking(this, methodName) ?? false;

    /// <summary>Runs <paramref name="routine"/> up to its first yield now, then resumes it as its waits pass.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime().Scheduler.Start(this, routine);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => SceneObject.Scene?.Runtime.Scheduler.StopAll(this);

    private Runtime.GameRuntime Runtime() =>
        SceneObject.Scene?.Runtime ?? throw new InvalidOperationException($"'{Name}' is not in a running scene.");
}
