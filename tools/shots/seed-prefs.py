#!/usr/bin/env python3
# Writes a store file (prefs.txt) for the screenshot scripts: seed-prefs.py DIR fresh|half|all|KEY=VALUE...
# "half" clears levels 1-50 (goals on the odd ones) with progress 51; "all" clears every main and extra
# level with every goal and opens the extra pack. Further KEY=VALUE arguments are added as they are.
import hashlib, os, sys

def main():
    folder, *args = sys.argv[1:]
    values = {"AudioListenerVolume": 0}
    for a in args:
        if a == "half":
            values["CurrentProgressLevel"] = 51
            for i in range(1, 51):
                values[f"Level_{i}_Clear"] = 1
                if i % 2:
                    values[f"Level_{i}_Goal"] = 1
        elif a == "all":
            values["CurrentProgressLevel"] = 100
            values["CurrentProgressExtraLevel_01"] = 50
            values["LicenseOfExtraLevel01"] = 1
            for i in range(1, 101):
                values[f"Level_{i}_Clear"] = values[f"Level_{i}_Goal"] = 1
            for i in range(1, 51):
                values[f"Extra_Level_01_{i}_Clear"] = values[f"Extra_Level_01_{i}_Goal"] = 1
        elif "=" in a:
            k, v = a.split("=", 1)
            values[k] = int(v)
        elif a != "fresh":
            sys.exit(f"seed-prefs.py: unknown seed {a!r}")
    body = "zorvel-prefs 1\n" + "".join(f"{k}={values[k]}\n" for k in sorted(values))
    data = body.encode()
    data += f"checksum {hashlib.sha256(data).hexdigest()[:16]}\n".encode()
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, "prefs.txt"), "wb") as f:
        f.write(data)

main()
