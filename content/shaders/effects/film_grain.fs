#version 330
#include "common.glsl"
uniform float grain_min;
uniform float grain_max;
uniform float scratches;
uniform float flicker;
uniform float sepia;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb;
    vec3 s = vec3(dot(c, vec3(0.393, 0.769, 0.189)), dot(c, vec3(0.349, 0.686, 0.168)), dot(c, vec3(0.272, 0.534, 0.131)));
    c = mix(c, s, sepia);
    float frame = floor(time * 18.0);
    float grain = mix(grain_min, grain_max, hash(vec2(frame, 3.0)));
    c += (hash(fragTexCoord * resolution + frame) - 0.5) * grain;
    // A few thin vertical scratches that jump from frame to frame.
    for (int i = 0; i < 3; i++)
    {
        float on = step(1.0 - scratches, hash(vec2(frame, float(i) * 7.0)));
        float x = hash(vec2(frame * 1.3, float(i) + 11.0));
        float w = 0.0015 + 0.002 * hash(vec2(float(i), frame));
        c = mix(c, vec3(0.95, 0.92, 0.85), on * smoothstep(w, 0.0, abs(fragTexCoord.x - x)) * 0.8);
    }
    float dust = step(0.9985, hash(floor(fragTexCoord * resolution / 3.0) + frame));
    c = mix(c, vec3(0.05), dust);
    c *= 1.0 - flicker * hash(vec2(frame, 1.0));
    finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
}
