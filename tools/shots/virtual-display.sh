# Sourced by the screenshot and measuring scripts: starts a virtual X server on "$display" (set by the caller;
# its screen is $screen, 1280x1024x24 unless the caller sets it)
# and waits until it answers, leaving its process id in $xvfb and DISPLAY exported. -noreset keeps the server
# from resetting itself whenever its last client (a probe, a game that quit) leaves, which would turn away
# whatever connects meanwhile.
Xvfb "$display" -screen 0 "${screen:-1280x1024x24}" -nolisten tcp -noreset >/dev/null 2>&1 &
xvfb=$!
export DISPLAY=$display
for _ in $(seq 100); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done
kill -0 $xvfb 2>/dev/null || { echo "Xvfb could not start on $display" >&2; exit 1; }
