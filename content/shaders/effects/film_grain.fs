#version 330
#include "common.glsl"
// What holds for the whole film frame comes worked out from the effect.
uniform float filmFrame;
uniform float grain;        // the grain's strength this film frame
uniform vec3 scratch0;      // a scratch: x, half-width, opacity (0: not shown this film frame)
uniform vec3 scratch1;
uniform vec3 scratch2;
uniform float brightness;   // the flicker
uniform vec3 toRed;         // the sepia mix, a row for each channel
uniform vec3 toGreen;
uniform vec3 toBlue;

const vec3 ScratchColour = vec3(0.95, 0.92, 0.85);

vec3 scratch(vec3 c, vec3 s)
{
    return s.z > 0.0 ? mix(c, ScratchColour, s.z * smoothstep(s.y, 0.0, abs(fragTexCoord.x - s.x))) : c;
}

void main()
{
    // Drawn pixel for pixel over a picture of its own size: its pixel is read as it stands, unfiltered.
    vec2 px = fragTexCoord * resolution;
    vec3 c = texelFetch(texture0, ivec2(px), 0).rgb;
    c = vec3(dot(c, toRed), dot(c, toGreen), dot(c, toBlue));
    c += (hash(px + filmFrame) - 0.5) * grain;
    c = scratch(scratch(scratch(c, scratch0), scratch1), scratch2);
    float dust = step(0.9985, hash(floor(px / 3.0) + filmFrame));
    c = mix(c, vec3(0.05), dust);
    finalColor = vec4(clamp(c * brightness, 0.0, 1.0), 1.0);
}
