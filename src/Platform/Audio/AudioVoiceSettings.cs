namespace Platform.Audio;

/// <summary>How a voice sounds: the volume already includes mute and the one-shot scale.</summary>
public readonly record struct AudioVoiceSettings(float Volume, float Pitch, bool Loop);
