#!/usr/bin/env python3
"""Makes the kids' spoken lines: reads voice-lines.tsv, speaks each line with espeak-ng in one of
three child-like voices, and writes mono 22.05 kHz 16-bit WAVs plus manifest.json into
assets/voices. Needs espeak-ng and sox (Debian packages); the game itself needs neither.

    python3 tools/make-voices.py
"""
import json
import subprocess
import sys
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
LINES = ROOT / "tools" / "voice-lines.tsv"
OUT = ROOT / "assets" / "voices"
MAX_SECONDS = 2.0
LANGUAGE_NUMBER = {"hi": 0, "en": 1}

# Three kids: espeak-ng variant, base pitch (0-99), words per minute, then sox's pitch shift in
# cents to lift the adult formant voices towards a child's.
VOICES = [
    {"name": "boy", "variant": "m3", "pitch": 88, "speed": 180, "cents": 350},
    {"name": "girl", "variant": "f4", "pitch": 80, "speed": 175, "cents": 250},
    {"name": "little", "variant": "f2", "pitch": 95, "speed": 190, "cents": 450},
]
ESPEAK_LANGUAGE = {"en": "en-us", "hi": "hi"}


def run(*args):
    subprocess.run(args, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)


def seconds(path):
    return float(subprocess.run(["soxi", "-D", str(path)], check=True, capture_output=True, text=True).stdout)


def make(text, language, voice, target):
    with tempfile.TemporaryDirectory() as work:
        spoken = Path(work) / "spoken.wav"
        run("espeak-ng", "-v", f"{ESPEAK_LANGUAGE[language]}+{voice['variant']}", "-p", str(voice["pitch"]),
            "-s", str(voice["speed"]), "-w", str(spoken), text)
        lifted = Path(work) / "lifted.wav"
        # Lift the pitch, trim the silence at both ends, even out the level, fade the edges.
        run("sox", "-D", str(spoken), "-r", "22050", "-c", "1", "-b", "16", str(lifted),
            "pitch", str(voice["cents"]),
            "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse",
            "highpass", "120", "norm", "-1")
        length = seconds(lifted)
        # Quicken a long line to fit rather than cutting its end off.
        quicken = ["tempo", "-s", f"{length / (MAX_SECONDS - 0.05):.3f}"] if length > MAX_SECONDS else []
        run("sox", "-D", str(lifted), str(target), *quicken, "fade", "t", "0.01", "-0", "0.03")
    return seconds(target)


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for old in OUT.glob("*.wav"):
        old.unlink()
    counts = {}
    manifest = []
    for row in LINES.read_text(encoding="utf-8").splitlines():
        if not row.strip() or row.startswith("#"):
            continue
        key, language, text, latin = (row.split("\t") + [""])[:4]
        variant = counts.get((key, language), 0)
        counts[(key, language)] = variant + 1
        voice = VOICES[variant % len(VOICES)]
        name = f"{language}-{key}-{variant + 1}.wav"
        length = make(text, language, voice, OUT / name)
        manifest.append({
            "file": name,
            "language": language,
            "languageNumber": LANGUAGE_NUMBER[language],
            "key": key,
            "voice": voice["name"],
            "text": text,
            "latin": latin if language == "hi" else text,
            "seconds": round(length, 3),
        })
        print(f"{name:28} {voice['name']:7} {length:5.2f} s  {latin or text}")
    (OUT / "manifest.json").write_text(json.dumps(manifest, ensure_ascii=False, indent=1) + "\n", encoding="utf-8")
    print(f"{len(manifest)} lines written to {OUT}")


if __name__ == "__main__":
    sys.exit(main())
