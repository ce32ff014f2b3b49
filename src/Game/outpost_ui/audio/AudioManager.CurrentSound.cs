namespace Verdigan.OutpostUI;

public sealed partial class AudioManager
{
    /// <summary>The handle of one sound. It stays safe to use after the sound has gone.</summary>
    public sealed class CurrentSound(int id, AudioSource? source, float originalPitch, bool unscaled, bool pausable)
    {
        private HashSet<Component>? pausers;

        public int ID => id;
        public AudioSource? AudioSource { get => field.Exists() ? field : null; private set; } = source;
        public AudioClip? Clip { get; } = source?.Clip;

        /// <summary>The pitch asked for, before any random variation and the speed factor.</summary>
        public float OriginalPitch => originalPitch;

        public bool Unscaled => unscaled;
        public bool Pausable => pausable;
        public IReadOnlyCollection<Component> Pausers => pausers ??= [];
        public bool SoundHasFinished => AudioSource is null;

        internal AudioSource? GiveUpSource()
        {
            var held = AudioSource;
            AudioSource = null;
            return held;
        }

        /// <summary>The sound is held for as long as anybody holds it. One that has played out is not started again.</summary>
        public void SetPause(bool pause, Component pauser)
        {
            if (pause)
                (pausers ??= []).Add(pauser);
            else
                pausers?.Remove(pauser);

            if (pausers is { Count: > 0 })
                AudioSource?.Pause();
            else
                AudioSource?.Resume();
        }
    }
}
