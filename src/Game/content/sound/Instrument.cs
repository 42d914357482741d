namespace HallMonitor.Game.Content.Sound;

/// <summary>Makes one note: its pitch in Hz (ignored by drums), how long it is held, how hard it is played (0 to 1). Returns mono samples with the tail.</summary>
internal delegate float[] Instrument(float hz, float held, float velocity);
