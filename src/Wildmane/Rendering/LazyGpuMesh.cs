using EngineMesh = Wildmane.Engine.Rendering.Mesh;

namespace Wildmane.Rendering;

/// <summary>
/// A mesh that is built by whichever thread asks first and uploaded the first time a frame draws it, so that
/// loading a world waits only for what its first frame shows. Workers call <see cref="Prepare"/> to build ahead.
/// </summary>
internal sealed class LazyGpuMesh : IDisposable
{
    private readonly object gate = new();
    private Func<EngineMesh>? build;
    private EngineMesh? built;
    private GpuMesh? gpu;

    public LazyGpuMesh(Func<EngineMesh> build) => this.build = build;

    /// <summary>The uploaded mesh, built first if no worker has yet. Drawing thread only.</summary>
    public GpuMesh Gpu
    {
        get
        {
            if (gpu is not null) return gpu;
            lock (gate)
            {
                gpu = new GpuMesh(built ?? build!());
                built = null;
                build = null;
            }

            return gpu;
        }
    }

    /// <summary>Builds the mesh now (any thread) unless it has been built already or dropped.</summary>
    public void Prepare()
    {
        lock (gate)
        {
            if (build is null) return;
            built = build();
            build = null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            build = null;
            built = null;
        }

        gpu?.Dispose();
    }
}
