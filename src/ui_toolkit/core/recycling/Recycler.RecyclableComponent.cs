using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed partial class Recycler
{
    /// <summary>Marks an instance that was made from an asset location, and passes the pool's notices on to it.</summary>
    private sealed class RecyclableComponent : Component
    {
        private IRecyclable? _recyclable;

        /// <summary>Null on a clone of an instance, which the pool does not know.</summary>
        public ResourceLocation? ResourceLocation { get; private set; }

        public bool IsInUse { get; private set; }

        public void OnCreate(ResourceLocation location)
        {
            (ResourceLocation, _recyclable) = (location, GetComponent<IRecyclable>());
            (_recyclable as ICreatable)?.OnCreate();
        }

        public void OnReceive()
        {
            IsInUse = true;
            (_recyclable as IReceivable)?.OnReceived();
        }

        public void OnRelease()
        {
            IsInUse = false;
            if (this.IsAlive())
                (_recyclable as IReleasable)?.OnReleased();
        }
    }
}
