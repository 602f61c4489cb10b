using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chillorama.Desktop;

/// <summary>A looping clip streamed by raylib from its WAV in memory.</summary>
internal sealed unsafe class MusicVoice : Voice
{
    /// <summary>Frames per half of a stream's double buffer. Slow software-rendered frames (100 ms and more)
    /// must not starve the music, so this is far above raylib's default of one device period.</summary>
    public const int BufferFrames = 8192;

    readonly Music _music;
    readonly float _startSeconds;

    MusicVoice(Music music, float startSeconds)
    {
        _music = music;
        _startSeconds = startSeconds;
    }

    public static MusicVoice? Open(NativeWav wav, float startSeconds)
    {
        Music music;
        SetAudioStreamBufferSizeDefault(BufferFrames);
        try
        {
            fixed (byte* ext = ".wav\0"u8)
                music = LoadMusicStreamFromMemory((sbyte*)ext, wav.Data, wav.Size);
        }
        finally
        {
            SetAudioStreamBufferSizeDefault(0);
        }
        if (!IsMusicValid(music)) return null;
        music.Looping = true;
        return new MusicVoice(music, startSeconds);
    }

    public float PlayedSeconds => GetMusicTimePlayed(_music);

    public override void Play()
    {
        PlayMusicStream(_music);
        if (_startSeconds > 0) SeekMusicStream(_music, _startSeconds);
        UpdateMusicStream(_music);
    }

    public override void SetVolume(float volume) => SetMusicVolume(_music, volume);

    public override void SetPitch(float pitch) => SetMusicPitch(_music, pitch);

    public override void Pause() => PauseMusicStream(_music);

    public override void Resume() => ResumeMusicStream(_music);

    public override bool Update()
    {
        UpdateMusicStream(_music);
        return IsMusicStreamPlaying(_music);
    }

    public override void Unload()
    {
        StopMusicStream(_music);
        UnloadMusicStream(_music);
    }
}
